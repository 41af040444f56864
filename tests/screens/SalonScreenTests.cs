/*
 * Checks the salon screen: its cameras and layout, the prices and upgrades of interior, wall and
 * floor, the video offered in place of coins, and the start of a new Day. OpenSalon and
 * SalonAfterTheFirstDay write the progress, build a rig and switch to the salon state with a step
 * on either side. Tests then click buttons, step so that the screen catches up, and compare
 * Progress, the SalonUi and the sprites in both rooms.
 */
using Salon.Game.Content.Salon;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Screens;
using Salon.Platform.Sdk;

namespace Salon.Tests;

public class SalonScreenTests : VisitTest
{
    /// <summary>
    /// Coins and level are written before the rig is built, so it starts from them. The default
    /// level 2 lies inside Day 1, so no new Day is waiting when the salon opens.
    /// </summary>
    private MainSceneRig OpenSalon(int coins = 0, int level = 2)
    {
        Progress.Instance.CurrentLevel = level;
        Progress.Instance.Currency = coins;
        var rig = new MainSceneRig();
        rig.Step();
        rig.Flow._SwitchState(GameState.Salon);
        rig.Step();
        return rig;
    }

    private static SalonUi Ui(MainSceneRig rig) => rig.Get<SalonUi>();

    // The salon as the end of Day 1 opens it, with Day 2 about to begin.
    private static MainSceneRig SalonAfterTheFirstDay()
    {
        // The rig has to live through the change from 3 to 4, because crossing into the next Day
        // is what makes the salon offer to start it. Starting at level 4 would skip that crossing.
        Progress.Instance.CurrentLevel = 3;
        var rig = new MainSceneRig();
        rig.Step();
        Progress.Instance.CurrentLevel = 4;
        rig.Flow._SwitchState(GameState.Salon);
        rig.Step();
        return rig;
    }

    /// <summary>
    /// The camera's centre is taken relative to the room, and all four edges of its view must lie
    /// within the drawing. The width follows from the screen's shape: on 1280×720, a half height of
    /// 4.5 gives a half width of 8.
    /// </summary>
    [Theory]
    [InlineData("cam_Hub")]
    [InlineData("cam_salon")]
    public void TheCamerasOnTheRoomShowNoEdgeOfItsDrawing(string camera)
    {
        var rig = new MainSceneRig();
        var view = rig.World.Roots.SelectMany(r => r.GetComponentsInChildren<Salon.Platform.Cameras.VirtualCamera>(includeInactive: true))
            .Single(c => c.SceneObject.Name == camera);
        var centre = view.Transform.Position - SceneLayout.HubRoom;
        var halfHeight = view.OrthographicSize;
        var halfWidth = halfHeight * Salon.Platform.Input.PointerInput.ScreenWidth / Salon.Platform.Input.PointerInput.ScreenHeight;

        Assert.InRange(centre.X - halfWidth, -SalonLayout.HalfWidth, SalonLayout.HalfWidth);
        Assert.InRange(centre.X + halfWidth, -SalonLayout.HalfWidth, SalonLayout.HalfWidth);
        Assert.InRange(centre.Y - halfHeight, SalonLayout.Bottom, SalonLayout.Top);
        Assert.InRange(centre.Y + halfHeight, SalonLayout.Bottom, SalonLayout.Top);
    }

    [Fact]
    public void AfterADayTheCardsTheStartButtonAndTheCoinsStandApartAboveTheBanner()
    {
        var rig = SalonAfterTheFirstDay();
        var parts = new[] { "SalonUi/interiorLine", "SalonUi/wallLine", "SalonUi/floorLine", "SalonUi/btn_startNewDay", "Header/Coins" }
            .Select(path => (path, rect: Find(rig, path).GetComponent<Salon.Platform.Ui.UiElement>()!.Rect)).ToList();
        // The start button is one of the measured parts, so it is first shown to be on the screen
        // at all.
        Assert.True(Ui(rig).btn_startNewDay!.ActiveSelf);

        foreach (var (path, rect) in parts)
        {
            // Taking the part's own size off the upper limit keeps its right and bottom edges
            // inside too; the strip's height is also taken off, so that nothing reaches into the
            // banner.
            Assert.InRange(rect.X, 0f, Salon.Platform.Ui.Canvas.Width - rect.Width);
            Assert.InRange(rect.Y, 0f, Salon.Platform.Ui.Canvas.Height - Salon.Game.Publisher.Ui.BannerStrip.Height - rect.Height);
            foreach (var (other, otherRect) in parts.Where(p => p.path != path))
            {
                Assert.False(rect.X < otherRect.Right && otherRect.X < rect.Right && rect.Y < otherRect.Bottom && otherRect.Y < rect.Bottom,
                    $"{path} {rect} overlaps {other} {otherRect}");
            }
        }
    }

    /// <summary>
    /// The first name must match exactly one root, or Single throws; the rest is joined again as
    /// the path below it.
    /// </summary>
    private static Salon.Platform.Scene.SceneObject Find(MainSceneRig rig, string path)
    {
        var names = path.Split('/');
        return rig.World.Roots.Single(r => r.Name == names[0]).FindChild(string.Join('/', names.Skip(1)))!;
    }

    [Fact]
    public void AFreshSalonShowsTheFirstPiecesAndPrices()
    {
        var ui = Ui(OpenSalon(coins: 1000));
        Assert.Equal(["InteriorA", "WallA", "FloorA"], new[] { ui.mInteriorName!.Value, ui.mWallName!.Value, ui.mFloorName!.Value });
        Assert.Equal(["1级", "1级", "1级"], new[] { ui.mInteriorLevel!.Value, ui.mWallLevel!.Value, ui.mFloorLevel!.Value });
        Assert.Equal(["100", "150", "200"], new[] { ui.btn_buyInterior, ui.btn_buyWall, ui.btn_buyFloor }.Select(Price));
    }

    /// <summary>
    /// The five payments come to 1200 of the 2000 coins. The 800 left would cover another 300, so
    /// the button must be off because the line is complete and not for want of money. Starting from
    /// level 1, five upgrades end at level 6.
    /// </summary>
    [Fact]
    public void TheInteriorCostsMoreTwiceThenStaysAndCompletesAtLevelSix()
    {
        var rig = OpenSalon(coins: 2000);
        var ui = Ui(rig);
        var paid = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // The price is measured as the drop in coins on each round, so the test sees what was
            // really taken and not what the label says.
            var before = Progress.Instance.Currency;
            ui.btn_buyInterior!.Click();
            rig.Step();
            paid.Add(before - Progress.Instance.Currency);
        }
        Assert.Equal([100, 200, 300, 300, 300], paid);
        Assert.Equal(6, Progress.Instance.InteriorLevel);
        AssertComplete(ui.btn_buyInterior!, ui.btn_watchAdInterior!, ui.bouncingArrowInterior!);
        // Each upgrade adds one piece, so at level 6 all the slots must be on, in every room.
        var room = rig.Get<SalonState>().rooms;
        Assert.All(room, r => Assert.All(r.InteriorSlots, s => Assert.True(s.Object.ActiveSelf)));
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("floor")]
    public void WallAndFloorCompleteAfterFourUpgrades(string line)
    {
        var rig = OpenSalon(coins: 5000);
        var ui = Ui(rig);
        var buy = line == "wall" ? ui.btn_buyWall! : ui.btn_buyFloor!;
        for (var i = 0; i < 4; i++)
        {
            buy.Click();
            rig.Step();
        }
        Assert.Equal(5, line == "wall" ? Progress.Instance.WallLevel : Progress.Instance.FloorLevel);
        AssertComplete(buy, line == "wall" ? ui.btn_watchAdWall! : ui.btn_watchAdFloor!, line == "wall" ? ui.bouncingArrowWall! : ui.bouncingArrowFloor!);
        // Both rooms show the last look.
        var state = rig.Get<SalonState>();
        // The walls are held in one list, while the floors of the salon and of the play room are
        // separate fields. Assert.Same asks for the very sprite that SalonArt.Shared hands out,
        // not one that looks alike.
        var look = line == "wall" ? state.walls.Select(w => w.Sprite) : new[] { state.salonFloor!.Sprite, state.inGameFloor!.Sprite };
        Assert.All(look, s => Assert.Same(line == "wall" ? SalonArt.Shared.Wall(5) : SalonArt.Shared.Floor(5), s));
    }

    /// <summary>
    /// The first wall upgrade costs 150, so the two cases stand on either side of that limit: at
    /// 149 the video is offered, at exactly 150 the purchase and its arrow.
    /// </summary>
    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void TheWallOffersTheVideoUntilTheCoinsReach(int coins, bool buys)
    {
        var ui = Ui(OpenSalon(coins));
        Assert.Equal(buys, ui.btn_buyWall!.SceneObject.ActiveSelf);
        Assert.Equal(buys, ui.bouncingArrowWall!.ActiveSelf);
        Assert.Equal(!buys, ui.btn_watchAdWall!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Level 1 has no pieces yet, so level 4 means three of the five. The salon is never opened
    /// here: the rooms must be dressed from the stored levels while the rig is being built.
    /// </summary>
    [Fact]
    public void RestoringInteriorLevelFourShowsTheFirstThreePiecesInBothRooms()
    {
        Progress.Instance.InteriorLevel = 4;
        Progress.Instance.WallLevel = 3;
        var rig = new MainSceneRig();
        var state = rig.Get<SalonState>();
        Assert.Equal(2, state.rooms.Length);
        foreach (var room in state.rooms)
        {
            Assert.Equal([true, true, true, false, false], room.InteriorSlots.Select(s => s.Object.ActiveSelf));
        }
        Assert.All(state.walls, w => Assert.Same(SalonArt.Shared.Wall(3), w.Sprite));
    }

    /// <summary>
    /// With 20 coins against a price of 200 the floor can only be had by video. Once the video ends
    /// in success the level rises and the coins stay at 20. The single report carries all three
    /// levels as text, with the floor already at its new value.
    /// </summary>
    [Fact]
    public void ARewardedFloorUpgradeTakesNoCoinsAndReportsTheLevels()
    {
        var rig = OpenSalon(coins: 20);
        var ui = Ui(rig);
        ui.btn_watchAdFloor!.Click();
        Sdk.EndVideo(AdResult.Success);
        rig.Step();

        Assert.Equal(2, Progress.Instance.FloorLevel);
        Assert.Equal(20, Progress.Instance.Currency);
        var report = Assert.Single(Sdk.Events, e => e.Name == "self_decorate");
        Assert.Equal("1", report.Attributes!["interior"]);
        Assert.Equal("1", report.Attributes["wall"]);
        Assert.Equal("2", report.Attributes["floor"]);
        // The spent video button comes back within about half a second.
        Assert.False(ui.btn_watchAdFloor.Interactable);
        rig.StepSeconds(0.6f);
        Assert.True(ui.btn_watchAdFloor.Interactable);
    }

    /// <summary>
    /// While the new Day waits, the start button takes the place of the back button. Starting the
    /// Day uses the offer up: the level is still 4 at the second opening, yet the back button is
    /// there again.
    /// </summary>
    [Fact]
    public void ANewDayOffersToStartItAndLeadsBackToTheHub()
    {
        var rig = SalonAfterTheFirstDay();
        var ui = Ui(rig);
        Assert.True(ui.btn_startNewDay!.ActiveSelf);
        Assert.False(ui.btn_back!.SceneObject.ActiveSelf);
        Assert.Equal("第 2天", ui.btn_startNewDay.FindChild("Day")!.GetComponent<Salon.Platform.Ui.Text>()!.Value);

        ui.btn_startNewDay.GetComponent<Salon.Platform.Ui.Button>()!.Click();
        Assert.IsType<HubState>(rig.Screen);
        rig.Flow._SwitchState(GameState.Salon);
        Assert.False(ui.btn_startNewDay.ActiveSelf);
        Assert.True(ui.btn_back.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The price is the text of the child named "btn" below the button, not a value on the button
    /// itself.
    /// </summary>
    private static string Price(Salon.Platform.Ui.Button? buy) => buy!.SceneObject.FindChild("btn")!.GetComponent<Salon.Platform.Ui.Text>()!.Value;

    /// <summary>
    /// A completed line keeps its buttons but neither can be pressed; the buy button's first child
    /// and the arrow are switched off as well.
    /// </summary>
    private static void AssertComplete(Salon.Platform.Ui.Button buy, Salon.Platform.Ui.Button video, Salon.Platform.Scene.SceneObject arrow)
    {
        Assert.False(buy.Interactable);
        Assert.False(video.Interactable);
        Assert.False(buy.SceneObject.GetChild(0).ActiveSelf);
        Assert.False(arrow.ActiveSelf);
    }
}
