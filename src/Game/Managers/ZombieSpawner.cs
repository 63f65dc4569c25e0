namespace Holdout.Game;

/// <summary>The wave spawner, told of every kill.</summary>
public sealed class ZombieSpawner : Singleton<ZombieSpawner>
{
    public void OnZombieKilled(ZombieBehaviour zombie) { }

    public void OnBossKilled() { }
}
