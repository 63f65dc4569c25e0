namespace Holdout.Engine;

/// <summary>Moves every enabled video player of one world on by the real frame time, once a frame.</summary>
public sealed class VideoPlayback
{
    private readonly ComponentPassList _players = new();
    private readonly World _world;

    internal VideoPlayback(World world) => _world = world;

    public static VideoPlayback For(World world) => world.Videos;

    public static VideoPlayback Current => For(World.Current);

    /// <summary>Enabled players as of the last step, for the backend to draw.</summary>
    public int Count => _players.Count;

    public VideoPlayer this[int index] => (VideoPlayer)_players[index];

    internal void Register(VideoPlayer player) => _players.Add(player);

    internal void Unregister(VideoPlayer player) => _players.Remove(player);

    internal void Update(float realDelta)
    {
        _players.Apply();
        for (var i = 0; i < _players.Count; i++)
        {
            var player = (VideoPlayer)_players[i];
            if (player.IsActiveAndEnabled) player.Advance(realDelta, _world.Errors);
        }
    }
}
