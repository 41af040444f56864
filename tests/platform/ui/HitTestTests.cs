/*
 * Checks which element a point on the screen lands on, and the rectangles that decide it. Build
 * sets up one shared scene for the table of points, while the other two tests make small scenes of
 * their own for parent scale and for scrolling. Child positions are relative to the parent, so the
 * expected hits follow from adding up the offsets. A null result means that nothing under the
 * point takes the pointer.
 */
using System.Numerics;
using Salon.Platform.Ui;

namespace Salon.Tests.Platform.Ui;

public class HitTestTests
{
    /// <summary>
    /// Back panel (100,100 400×300) holding a button (20,20 100×50 inside it) with an icon child;
    /// an overlapping later sibling (300,300 300×200); a text that is not a raycast target; a
    /// hidden object; a higher canvas created first with a bar along the top.
    /// </summary>
    private static UiScene Build()
    {
        var scene = new UiScene();
        // Created first but sorted at 5 against the default 0, so the bar wins at (150, 30) by
        // sorting order and not by creation order.
        var top = scene.AddCanvas("Top", sortingOrder: 5);
        UiScene.Add<Panel>(top.SceneObject, "Bar", 0, 0, 1280, 60);
        var canvas = scene.AddCanvas();
        var back = UiScene.Add<Panel>(canvas.SceneObject, "Back", 100, 100, 400, 300);
        // On the canvas this is 120..220 by 120..170, and the icon inside it 130..150 by 130..150,
        // so (125, 125) meets the button and (135, 135) the icon.
        var button = UiScene.Add<Button>(back.SceneObject, "Button", 20, 20, 100, 50);
        UiScene.Add<Image>(button.SceneObject, "Icon", 10, 10, 20, 20);
        UiScene.Add<Panel>(canvas.SceneObject, "Front", 300, 300, 300, 200);
        UiScene.Add<Text>(canvas.SceneObject, "Label", 700, 100, 200, 100);
        UiScene.Add<Panel>(canvas.SceneObject, "Hidden", 700, 300, 200, 100).SceneObject.SetActive(false);
        // Here the object stays active and only the component is disabled, which must also keep it
        // from being hit.
        var off = UiScene.Add<Panel>(canvas.SceneObject, "SwitchedOff", 700, 500, 200, 100);
        off.Enabled = false;
        return scene;
    }

    [Theory]
    [InlineData(110, 110, "Back")]
    [InlineData(125, 125, "Button")]
    [InlineData(135, 135, "Icon")]
    [InlineData(350, 350, "Front")]
    [InlineData(450, 350, "Front")]
    [InlineData(550, 450, "Front")]
    [InlineData(10, 30, "Bar")]
    [InlineData(150, 30, "Bar")]
    [InlineData(750, 150, null)]
    [InlineData(750, 350, null)]
    [InlineData(750, 550, null)]
    [InlineData(50, 600, null)]
    public void TheTopMostRaycastTargetIsHit(float x, float y, string? expected)
    {
        var scene = Build();
        Assert.Equal(expected, scene.HitTest(x, y)?.Name);
    }

    [Fact]
    public void PivotAndScaleOfParentsPlaceTheRectangle()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var group = UiScene.Add<UiElement>(canvas.SceneObject, "Group", 640, 360, 200, 100);
        group.Pivot = new Vector2(0.5f, 0.5f);
        group.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = UiScene.Add<Image>(group.SceneObject, "Child", 10, 10, 20, 20);

        // The group spans 440..840 × 260..460; the child starts 20 scaled pixels in and is 40 wide.
        Assert.Equal(new UiRect(440, 260, 400, 200), group.Rect);
        Assert.Equal(new UiRect(460, 280, 40, 40), child.Rect);
        Assert.Equal("Child", scene.HitTest(470, 290)?.Name);
        // The child ends at x = 500. The point is still inside the group, but a plain UiElement
        // does not take the hit.
        Assert.Null(scene.HitTest(505, 290));
    }

    [Fact]
    public void ContentScrolledOutOfItsViewCannotBeHit()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var view = UiScene.Add<HorizontalScrollView>(canvas.SceneObject, "View", 0, 600, 400, 100);
        var content = UiScene.Add<UiElement>(view.SceneObject, "Content", 0, 0, 1000, 100);
        view.Content = content;
        UiScene.Add<Button>(content.SceneObject, "Far", 600, 0, 100, 100);

        // Far sits at 600..700, outside the view's 0..400, so its own place yields null and the
        // view itself answers at 350.
        Assert.Equal("View", scene.HitTest(350, 650)?.Name);
        Assert.Null(scene.HitTest(650, 650));
        // The content can move 1000 - 400 = 600 px, so half way shifts it by 300 and brings Far to
        // 300..400.
        view.NormalizedPosition = 0.5f;
        Assert.Equal("Far", scene.HitTest(350, 650)?.Name);
    }
}
