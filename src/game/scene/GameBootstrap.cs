using Salon.Game.Content.Audio;
using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Platform.Diagnostics;
using Salon.Platform.Random;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Scene;

using Salon.Game.Progress;

/// <summary>
/// What the program builds into its world at start-up: the named developer scene, or the game:
/// the local SDK, its interface object, and the start-up scene that builds "MainScene" over
/// several frames while its loading bar fills.
/// </summary>
public static class GameBootstrap
{
    /// <summary>
    /// Starts what needs nothing else of the game, for a program to call before its window opens,
    /// on worker threads meanwhile: the sounds are synthesised and the save's writer made ready.
    /// Nothing for a developer scene (<paramref name="demo"/>), which makes its own.
    /// </summary>
    public static void Begin(string? demo)
    {
        if (demo != null) return;
        if (!Resources.Exists(AudioPaths.Music)) AudioResources.Register();
        Task.Run(ProgressSerializer.Prepare);
    }

    public static void Build(World world, GameOptions options)
    {
        if (options.Seed is { } seed) GameRandom.Shared = new SeededRandom(seed);
        LocalRemoteSource.Load(options.DataFolder, options.Remote);
        if (options.Demo != null)
        {
            if (!DemoScenes.TryBuild(options.Demo, world, options)) Log.Error($"No demo scene called '{options.Demo}'.");
            return;
        }
        // The record is read (and repaired, keeping the backup) before anything else can save.
        _ = Progress.Instance;
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings
        {
            Channel = options.Channel ?? PublisherBuildSettings.DefaultChannel,
            AdsUnready = options.AdsUnready,
            DataFolder = options.DataFolder.Length > 0 ? options.DataFolder : null,
        });
        SdkUseUiBuilder.Build(world);
        SplashSceneBuilder.Build(world, w => MainScene.BuildSteps(w, options));
    }
}
