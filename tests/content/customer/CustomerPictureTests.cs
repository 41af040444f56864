/*
 * Runs six customers through their walk and turns each walk into one strip of pictures. Stage
 * spawns the customer in a new world, the test steps that world and renders some of its frames,
 * Strip joins them and Save writes them if asked. Coverage then checks that the strip shows more
 * than bare background. The test replaces GameRandom.Shared and Dispose restores it, while the
 * constructor registers the hair and customer resources that Stage loads by path.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>
/// Renders the customer the way the game shows her and checks the pictures hold a figure. With
/// SALON_PICTURES set to a folder, the pictures are also written there as PNGs to look at.
/// </summary>
public class CustomerPictureTests : FreshProgress, IDisposable
{
    private readonly IRandom _random = GameRandom.Shared;

    public CustomerPictureTests()
    {
        // Clearing comes first because it would also drop the two registrations that follow.
        Resources.Clear();
        HairResources.Register();
        CustomerResources.Register();
    }

    [Fact]
    public void WalkingCustomerFrames()
    {
        var pictures = new List<(string, Texture)>();
        for (var seed = 0; seed < 6; seed++)
        {
            // Set before Stage spawns anyone, so that a seed gives the same customer on each run.
            // The seeds are 1, 8, 15 and so on to 36, the levels run from 1 to 16, and the last
            // two customers are VIPs.
            GameRandom.Shared = new SeededRandom(seed * 7 + 1);
            Progress.Instance.CurrentLevel = 1 + seed * 3;
            var (world, anchor) = Stage(vip: seed >= 4);
            var frames = new List<Texture>();
            for (var f = 0; f < 150; f++)
            {
                world.Step(1f / 30f);
                // Every twelfth of 150 frames is kept, 13 in all over five seconds. The view
                // follows her x, so she stays in the picture while she walks.
                if (f % 12 == 0) frames.Add(Render(anchor.SceneObject, new Vector2(anchor.CurrentCustomer()!.Transform.Position.X, 1.5f), 220, 330));
            }
            pictures.Add(($"walk{seed}", Strip(frames)));
        }
        // Saved before the checks, so a strip that fails can still be looked at.
        Save(pictures);
        foreach (var (_, picture) in pictures) Assert.True(Coverage(picture) > 0.05f);
    }

    private (World, CharacterHandler) Stage(bool vip)
    {
        Progress.Instance.IS_VIP_LEVEL = vip;
        var world = new World();
        var anchor = world.CreateObject("Anchor").AddComponent<CharacterHandler>();
        anchor.pf_character = Resources.Load<SceneObject>(CustomerResources.CustomerPath);
        anchor.pf_vipCharacter = Resources.Load<SceneObject>(CustomerResources.VipCustomerPath);
        if (vip) anchor.SpawnVipCharacter();
        else anchor.SpawnCharacter();
        return (world, anchor);
    }

    private static Texture Strip(List<Texture> frames)
    {
        // The first frame sets the size for the whole strip, so the list must not be empty and the
        // frames must be equally large. Thirteen frames of 220 give a width of 2860.
        var w = frames[0].Width;
        var strip = new Texture(w * frames.Count, frames[0].Height, "strip");
        var painter = new TexturePainter(strip);
        for (var i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            painter.DrawTexture(f, new RectInt(0, 0, f.Width, f.Height), new RectF(i * w, 0f, w, f.Height), Color.White);
        }
        return strip;
    }

    public new void Dispose()
    {
        // The test leaves its last seeded generator in place, so it is restored here. The base
        // Dispose is hidden, not overridden, and has to be called explicitly.
        GameRandom.Shared = _random;
        Resources.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The background must stay the same cream that Coverage looks for, or the whole picture would
    /// count as figure.
    /// </summary>
    private static Texture Render(SceneObject root, Vector2 centre, int width, int height) =>
        HairPreview.Render(new PreviewView(centre, width, height, 100f, Palette.Cream), root);

    private static float Coverage(Texture picture)
    {
        var background = Palette.Cream.ToColor32();
        var covered = 0;
        // The match is exact, so a soft edge that differs from the background by a single step
        // already counts as covered.
        foreach (var c in picture.Pixels) if (c != background) covered++;
        return covered / (float)picture.Pixels.Length;
    }

    private static void Save(List<(string Name, Texture Picture)> pictures)
    {
        var folder = Environment.GetEnvironmentVariable("SALON_PICTURES");
        // With no folder set nothing is written, and the test still makes its checks.
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        foreach (var (name, picture) in pictures) PngWriter.Save(picture, Path.Combine(folder, $"customer-{name}.png"));
    }
}
