/*
 * Checks the two ways paint is applied by stepping the world instead of calling Paint: an emitter
 * carried by a brush object, and a ScreenPainter that follows the held pointer. Each test places
 * the brush or feeds the pointer, steps the world, and then reads the strand's pixel counter to
 * see whether paint arrived. The negative cases matter as much: an emitter that is off or over no
 * enabled receiver, and a pointer that is released, off the hair or over a widget, must add
 * nothing.
 */
using System.Numerics;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;

namespace Salon.Tests;

public class EmitterTests
{
    private static readonly Color Red = Color.Hex("#E0245E");

    [Fact]
    public void AnEmitterPaintsEveryFrameItIsOnAndOverAReceiver()
    {
        var hair = new StrandFixture();
        hair.Painter.Color = Red;
        hair.Brush.Transform.Position = hair.RestPoint(2, 0.5f, 0.8f) + new Vector3(0f, 0f, -0.3f);
        var counter = hair.Counters[2];

        // A step with the emitter still off gives the baseline: the brush is in position, but
        // nothing is painted.
        hair.Step();
        Assert.Equal(0, counter.GetCount(Red));

        hair.Emitter.Enabled = true;
        var last = 0;
        for (var frame = 0; frame < 5; frame++)
        {
            hair.Step();
            Assert.True(counter.GetCount(Red) > last, $"frame {frame} painted nothing new");
            last = counter.GetCount(Red);
            // The brush moves down by 0.1 after each stamp, so the next disc covers fresh texels
            // and the count has to grow. Standing still would repaint the same texels and leave it
            // unchanged.
            hair.Brush.Transform.Translate(new Vector3(0f, -0.1f, 0f));
        }

        hair.Emitter.Enabled = false;
        // Moved over unpainted hair first, because painting the old spot again would not change
        // the count and would hide an emitter that was still working.
        hair.Brush.Transform.Translate(new Vector3(0f, -0.3f, 0f));
        hair.Step();
        Assert.Equal(last, counter.GetCount(Red));
    }

    [Fact]
    public void AnEmitterPaintsNothingWhenNotOverAnEnabledReceiver()
    {
        var hair = new StrandFixture();
        hair.Painter.Color = Red;
        hair.Painter.Radius = 5f;
        hair.Emitter.Enabled = true;

        // Beside the hair: the disc would reach it, but the emitter is over nothing.
        hair.Brush.Transform.Position = new Vector3(2f, 0f, 0f);
        hair.Step();
        // Over a strand whose receiver is off (its neighbours lie elsewhere).
        hair.Receivers[2].Enabled = false;
        hair.Brush.Transform.Position = hair.RestPoint(2, 0.5f, 0.5f);
        // Small again, so that the disc stays off the neighbouring strands, whose receivers are
        // still on.
        hair.Painter.Radius = 0.1f;
        hair.Step();

        // The marker can be added after the steps, since a counter reports the paint present when
        // it is asked.
        Assert.Equal(0, PixelCounter.GetCount(hair.Counters, hair.AddMarker(Red)));
    }

    [Fact]
    public void AScreenPainterPaintsUnderTheHeldPointerAndAnnouncesEachPoint()
    {
        var hair = new StrandFixture();
        hair.World.CreateObject("Camera").AddComponent<Camera>();
        var screen = hair.World.CreateObject("ScreenPaint");
        screen.AddComponent<ScreenPainter>();
        var painter = screen.AddComponent<SpherePainter>();
        painter.Color = Red;
        // Moves the strand off the z = 0 plane, so the hit's z of 0.5 proves that the point was
        // found on the strand's surface.
        hair.Strands[2].Transform.LocalPosition += new Vector3(0f, 0f, 0.5f);
        var target = hair.RestPoint(2, 0.5f, 0.5f);
        var canvas = hair.World.MainCamera!.WorldToCanvas(target);
        var hits = new List<Vector3>();
        void Record(Vector3 p) => hits.Add(p);
        ScreenPainter.OnHit += Record;
        try
        {
            // Three frames follow: held over the strand, released there, and held at (5, 5) away
            // from the hair. Only the first may announce a hit, which is why a single one is
            // expected.
            hair.World.Input.FeedPointer(canvas, held: true);
            hair.Step();
            hair.World.Input.FeedPointer(canvas, held: false);
            hair.Step();
            hair.World.Input.FeedPointer(new Vector2(5f, 5f), held: true);
            hair.Step();
        }
        finally
        {
            // OnHit is static, so the handler must go even if a step throws, or later tests would
            // still call it.
            ScreenPainter.OnHit -= Record;
        }

        var hit = Assert.Single(hits);
        Assert.Equal(target.X, hit.X, 3);
        Assert.Equal(target.Y, hit.Y, 3);
        Assert.Equal(0.5f, hit.Z, 4);
        Assert.True(hair.Counters[2].GetCount(Red) > 0);
    }

    [Fact]
    public void AScreenPainterDoesNotPaintThroughAWidget()
    {
        var hair = new StrandFixture();
        hair.World.CreateObject("Camera").AddComponent<Camera>();
        var screen = hair.World.CreateObject("ScreenPaint");
        screen.AddComponent<ScreenPainter>();
        screen.AddComponent<SpherePainter>().Color = Red;
        var canvas = hair.World.MainCamera!.WorldToCanvas(hair.RestPoint(2, 0.5f, 0.5f));
        var ui = hair.World.CreateObject("Canvas");
        ui.AddComponent<Salon.Platform.Ui.Canvas>();
        // The button is placed at the very canvas point where the pointer is held, in front of a
        // strand that would otherwise take paint.
        Salon.Platform.Ui.UiElement.Create<Salon.Platform.Ui.Button>(ui, "Swatch", canvas, new Vector2(80f, 80f));

        hair.World.Input.FeedPointer(canvas, held: true);
        hair.Step();
        // A second frame with the pointer still held: a press that began on the widget must not
        // turn into painting once its first frame is over.
        hair.Step();

        Assert.Equal(0, hair.Counters[2].GetCount(Red));
    }
}
