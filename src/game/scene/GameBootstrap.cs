using System.Numerics;
using Salon.Game.Publisher;
using Salon.Platform.Diagnostics;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;

/// <summary>
/// What the program builds into its world at start-up: the named developer scene, or the game.
/// The game part is a simple test screen until the salon scene takes its place.
/// </summary>
public static class GameBootstrap
{
    public static void Build(World world, GameOptions options)
    {
        if (options.Seed is { } seed) GameRandom.Shared = new SeededRandom(seed);
        LocalRemoteSource.Load(options.DataFolder, options.Remote);
        if (options.Demo != null)
        {
            if (!DemoScenes.TryBuild(options.Demo, world, options)) Log.Error($"No demo scene called '{options.Demo}'.");
            return;
        }
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings
        {
            Channel = options.Channel ?? PublisherBuildSettings.DefaultChannel,
            AdsUnready = options.AdsUnready,
            DataFolder = options.DataFolder.Length > 0 ? options.DataFolder : null,
        });
        BuildTestScreen(world);
    }

    private static void BuildTestScreen(World world)
    {
        world.CreateObject("Main Camera").AddComponent<Camera>();
        var white = new Sprite(Solid(4), "white", pixelsPerUnit: 4f);
        AddBlock(world, "Wall", white, new Vector3(0f, 1.2f, 1f), new Vector2(12.8f, 4.8f), Color.Hex("#FBE3EA"));
        AddBlock(world, "Floor", white, new Vector3(0f, -2.4f, 1f), new Vector2(12.8f, 2.4f), Color.Hex("#E8D2BC"));
        AddBlock(world, "Skirting", white, new Vector3(0f, -1.2f, 0.5f), new Vector2(12.8f, 0.12f), Color.Hex("#B9A6FF"));
        var blob = world.CreateObject("Blob").AddComponent<SpriteRenderer>();
        blob.Sprite = new Sprite(RoundTexture(160), "blob");
        blob.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        blob.Color = Color.Hex("#FF8FB1");

        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>().SceneObject;
        var header = UiElement.Create<Panel>(canvas, "Header", new Vector2(640f, 72f), new Vector2(360f, 112f));
        header.RaycastTarget = false;
        var day = UiElement.Create<Text>(canvas, "Day", new Vector2(640f, 48f), new Vector2(400f, 50f));
        day.Value = "第1天";
        day.FontSize = 34f;
        day.Bold = true;
        var level = UiElement.Create<Text>(canvas, "Level", new Vector2(640f, 96f), new Vector2(400f, 36f));
        level.Value = "Level 1 of 3";

        var play = UiElement.Create<Button>(canvas, "Play", new Vector2(640f, 620f), new Vector2(220f, 72f));
        play.Shadow = true;
        var label = UiElement.Create<Text>(play.SceneObject, "Label", new Vector2(110f, 36f), new Vector2(220f, 72f));
        label.Value = "Play";
        label.Bold = true;
        label.Color = Color.White;
        var colours = new[] { Color.Hex("#FF8FB1"), Color.Hex("#B9A6FF"), Color.Hex("#8FE3CF"), Color.Hex("#FFD166") };
        var next = 0;
        play.OnClick.AddListener(() => blob.Color = colours[++next % colours.Length]);
    }

    private static void AddBlock(World world, string name, Sprite sprite, Vector3 position, Vector2 size, Color color)
    {
        var block = world.CreateObject(name).AddComponent<SpriteRenderer>();
        block.Sprite = sprite;
        block.Size = size;
        block.Color = color;
        block.SortingOrder = -10;
        block.Transform.LocalPosition = position;
    }

    private static Texture Solid(int size)
    {
        var texture = new Texture(size, size, "white");
        texture.Fill(new Color32(255, 255, 255));
        return texture;
    }

    /// <summary>A white disc with a soft edge, to be tinted.</summary>
    private static Texture RoundTexture(int size)
    {
        var texture = new Texture(size, size, "disc");
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                var alpha = Math.Clamp(size / 2f - distance, 0f, 1f);
                texture.Pixels[y * size + x] = new Color32(255, 255, 255, (byte)(alpha * 255f));
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
