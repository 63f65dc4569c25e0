namespace Holdout.Game.Tests.Flow;

/// <summary>Clears the single-instance registrations that earlier tests left behind, as quitting the app does.</summary>
internal static class ServiceRegistrations
{
    public static void Clear()
    {
        using var data = new TempDataDirectory();
        var host = new HeadlessHost(dataDirectory: data.Path);
        // Creation work of services without their links fails; only the registrations matter here.
        host.World.Errors.Output = TextWriter.Null;
        host.Load(_ =>
        {
            var services = new GameObject("services");
            services.AddComponent(new LevelLoadManager());
            services.AddComponent(new GameManager());
            services.AddComponent(new HapticsManager());
            services.AddComponent(new PlayerMovementController());
            services.AddComponent(new AudioManager
            {
                musicSource = services.AddComponent(new AudioSource()),
                effectsSource = services.AddComponent(new AudioSource()),
                audioClipDB = new AudioClipDictionarySO(),
            });
        });
        host.Quit();
    }
}
