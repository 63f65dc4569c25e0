using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A zombie's state machine; also the key under which the spawner lists the zombie.</summary>
public class ZombieBehaviour : Behaviour;
