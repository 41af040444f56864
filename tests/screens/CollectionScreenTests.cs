/*
 * Checks the collection screen and the snapshot store behind it: the two galleries, the three
 * tabs, and how pictures are taken, saved, pruned, loaded and shown. All tests but the PNG one
 * start from OpenCollection, which builds a rig and points the static CollectionSnapshots.Folder
 * at a folder of the test's own. They then save or take pictures and read them back through the
 * screen or through Saved and Load. The folder is static state, so it has to be set before a
 * picture is saved and cleared when the test ends.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Screens;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

public class CollectionScreenTests : VisitTest, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives each case its own
    /// folder; the exact picture counts below rely on that.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "salon-snaps-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The class lists IDisposable again so that a call through the interface lands here. The base
    /// method is hidden with new, not overridden, so it has to be called by hand to put the SDK
    /// back. A test that saved nothing may have no directory, hence the check.
    /// </summary>
    void IDisposable.Dispose()
    {
        CollectionSnapshots.Folder = null;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    private MainSceneRig OpenCollection()
    {
        Progress.Instance.CurrentLevel = 2;
        var rig = new MainSceneRig();
        CollectionSnapshots.Folder = _folder;
        rig.Step();
        rig.Flow._SwitchState(GameState.Collection);
        rig.Step();
        return rig;
    }

    [Fact]
    public void TheGalleriesHoldEveryCutAndEveryDyeInOrderWhateverIsUnlocked()
    {
        var ui = OpenCollection().Get<CollectionUi>();
        Assert.Equal(Enum.GetNames<HairCut>(), ui.content_hairStyle!.Children.Select(c => c.Name));
        Assert.Equal(22, ui.content_hairColor!.ChildCount);
        Assert.Equal(Enum.GetNames<HairColor>(), ui.content_hairColor.Children.Select(c => c.Name));
        Assert.All(ui.content_hairColor.Children, c => Assert.NotNull(c.FindChild("img")!.GetComponent<Image>()!.Sprite));
    }

    /// <summary>
    /// The cast on the first arm gives the switch its delegate type. Assert.Single with a predicate
    /// proves both that the expected page is on and that the other two are off.
    /// </summary>
    [Theory]
    [InlineData("style", "panel_hairStyle", false)]
    [InlineData("color", "panel_hairColor", false)]
    [InlineData("snaps", "panel_snaps", true)]
    public void EachTabShowsItsPageAndOnlyTheSnapshotsTheirBackground(string tab, string page, bool background)
    {
        var ui = OpenCollection().Get<CollectionUi>();
        (tab switch { "style" => (Action)ui.StyleTab, "color" => ui.ColorTab, _ => ui.SnapTab })();
        Assert.Equal(page, Assert.Single(new[] { ui.panel_hairStyle!, ui.panel_hairColor!, ui.panel_snaps! }, p => p.ActiveSelf).Name);
        Assert.Equal(background, ui.backgrnd_snaps!.ActiveSelf);
    }

    /// <summary>
    /// The picture is saved before the tab is opened, so opening it is what decides between hint
    /// and frames. ActiveInHierarchy also counts the parents, so the last check holds however the
    /// hint goes: by its own flag or with its page.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheEmptySnapshotPageSaysWhatComesThereAndGivesWayToThePictures(int pictures, bool hinted)
    {
        var rig = OpenCollection();
        for (var i = 0; i < pictures; i++) CollectionSnapshots.Save(Plain(new Color32(255, 0, 0)));

        var ui = rig.Get<CollectionUi>();
        ui.SnapTab();
        Assert.Equal(hinted, ui.noSnapsHint!.ActiveInHierarchy);
        ui.StyleTab();
        Assert.False(ui.noSnapsHint.ActiveInHierarchy);
    }

    /// <summary>
    /// Saved lists the newest first, so red, blue, green come back as green, blue, red and index 1
    /// is the blue one.
    /// </summary>
    [Fact]
    public void SnapshotsShowNewestFirstAndADamagedOneAsAnEmptyFrame()
    {
        var rig = OpenCollection();
        CollectionSnapshots.Save(Plain(new Color32(255, 0, 0)));
        CollectionSnapshots.Save(Plain(new Color32(0, 0, 255)));
        CollectionSnapshots.Save(Plain(new Color32(0, 255, 0)));
        var saved = CollectionSnapshots.Saved();
        Assert.Equal(3, saved.Count);
        // The middle one is cut short, as a crash while copying it might leave it.
        var bytes = File.ReadAllBytes(saved[1]);
        File.WriteAllBytes(saved[1], bytes[..(bytes.Length / 2)]);

        var ui = rig.Get<CollectionUi>();
        ui.SnapTab();
        // One frame more than there are pictures is taken, to show that the next one stays off.
        // The damaged picture keeps its place as an active frame with a null sprite, so red is
        // still third.
        var frames = ui.content_snaps!.Children.Take(4).ToList();
        Assert.Equal([true, true, true, false], frames.Select(f => f.ActiveSelf));
        var pictures = frames.Take(3).Select(f => f.FindChild("img")!.GetComponent<Image>()!.Sprite).ToList();
        Assert.Equal(new Color32(0, 255, 0), pictures[0]!.Texture.GetPixel(3, 3));
        Assert.Null(pictures[1]);
        Assert.Equal(new Color32(255, 0, 0), pictures[2]!.Texture.GetPixel(3, 3));
        Assert.Equal(3, Store.GetInt(CollectionSnapshots.CounterKey));
    }

    /// <summary>
    /// The loop index is stored in the red channel: the last save carries Kept + 2, so finding that
    /// value at index 0 shows that the oldest three were dropped.
    /// </summary>
    [Fact]
    public void OnlyTheNewestSnapshotsAreKept()
    {
        OpenCollection();
        for (var i = 0; i < CollectionSnapshots.Kept + 3; i++) CollectionSnapshots.Save(Plain(new Color32((byte)i, 0, 0)));
        var saved = CollectionSnapshots.Saved();
        Assert.Equal(CollectionSnapshots.Kept, saved.Count);
        Assert.Equal((byte)(CollectionSnapshots.Kept + 2), CollectionSnapshots.Load(saved[0])!.GetPixel(0, 0).R);
    }

    [Fact]
    public void AFinishedCustomerLeavesASnapshot()
    {
        var rig = OpenCollection();
        rig.Flow._SwitchState(GameState.Hub);
        rig.Serve();
        var snapshot = CollectionSnapshots.Load(Assert.Single(CollectionSnapshots.Saved()))!;
        Assert.Equal((CollectionSnapshots.Width, CollectionSnapshots.Height), (snapshot.Width, snapshot.Height));
    }

    /// <summary>
    /// Four takes follow each other with no step between: in place, moved 1.5 units, hidden, and
    /// back in place. If a drawing read the live object late, the second and third could match the
    /// first.
    /// </summary>
    [Fact]
    public void ASnapshotShowsHerAsSheWasWhenTakenThoughSheChangesWhileItIsDrawn()
    {
        var rig = OpenCollection();
        var head = rig.World.CreateObject("head");
        var face = new SceneObject("face", head);
        var texture = new Texture(100, 100, "face");
        texture.Fill(new Color32(200, 40, 40));
        face.AddComponent<SpriteRenderer>().Sprite = new Sprite(texture);

        CollectionSnapshots.Take(head);
        face.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        CollectionSnapshots.Take(head);
        face.Transform.LocalPosition = Vector3.Zero;
        face.SetActive(false);
        CollectionSnapshots.Take(head);
        face.SetActive(true);
        CollectionSnapshots.Take(head);

        // Reverse puts the pictures in the order they were taken, so index 0 and 3 are the two
        // equal poses.
        var pictures = CollectionSnapshots.Saved().Reverse().Select(p => CollectionSnapshots.Load(p)!.Pixels).ToList();
        Assert.Equal(4, pictures.Count);
        Assert.Equal(pictures[0], pictures[3]);
        Assert.NotEqual(pictures[0], pictures[1]);
        Assert.NotEqual(pictures[0], pictures[2]);
        // Pixels are stored row by row, so the index is row times width plus column: 19 rows past
        // the middle row, in the middle column.
        Assert.Equal(new Color32(200, 40, 40), pictures[0][(CollectionSnapshots.Height / 2 + 19) * CollectionSnapshots.Width + CollectionSnapshots.Width / 2]);
        Assert.Equal(4, Store.GetInt(CollectionSnapshots.CounterKey));
    }

    [Fact]
    public void PngsReadBackAsWrittenAndAnythingElseReadsAsNothing()
    {
        var texture = new Texture(5, 4);
        for (var i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = new Color32((byte)(i * 9), (byte)(255 - i), (byte)i, (byte)(100 + i));
        using var png = new MemoryStream();
        PngWriter.Write(texture, png);
        var bytes = png.ToArray();

        Assert.Equal(texture.Pixels, PngReader.Read(bytes, 16)!.Pixels);
        Assert.Null(PngReader.Read(bytes, 4)); // larger than asked
        var flipped = (byte[])bytes.Clone();
        // A PNG closes with a 12-byte end chunk, and the 4 bytes before it are the previous
        // chunk's checksum. The byte 20 from the end is thus covered by that checksum, and
        // flipping it must make the read fail.
        flipped[^20] ^= 0xFF;
        Assert.Null(PngReader.Read(flipped, 16));
        Assert.Null(PngReader.Read([1, 2, 3], 16));
    }

    private static Texture Plain(Color32 colour)
    {
        var texture = new Texture(CollectionSnapshots.Width, CollectionSnapshots.Height);
        texture.Fill(colour);
        return texture;
    }
}
