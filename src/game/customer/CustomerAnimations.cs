/*
 * Builds the animator controller for the walking customer, with clips computed from the distance
 * to her place. Controller makes WalkIn, Idle and WalkOut and links them; the walk clips end in
 * events that Character answers. Both walk clips use a Walk, which turns a soft speed curve into a
 * table of distance covered, and AddSteps takes leg, arm, head and body keys from that same table.
 * Each clip also keys position, figure scale and fade, so no state depends on what the one before
 * left behind.
 */
using System.Numerics;
using Salon.Game.Content.Customer;
using Salon.Platform.Animation;

namespace Salon.Game.Customer;

/// <summary>
/// The walking customer's animator: she walks in from the door (fading in as she steps through it),
/// stands and breathes, and on "walkOut" turns round and walks back out. The walk's steps follow
/// the distance covered, so her feet do not slide, and her body dips as her legs spread.
/// </summary>
internal static class CustomerAnimations
{
    public const string WalkInState = "WalkIn";
    public const string IdleState = "Idle";
    public const string WalkOutState = "WalkOut";

    /// <summary>
    /// World units per second at full speed. A smoothed ramp covers half the ground of full speed,
    /// so WalkSeconds adds half of both ramps: 2.7 units take 2 + 0.4 = 2.4 seconds.
    /// </summary>
    public const float Speed = 1.35f;
    private const float KeysPerSecond = 30f;
    private const float LegSwing = 21f;
    private const float ArmSwing = 15f;
    private const float StartRamp = 0.3f;
    private const float StopRamp = 0.5f;
    private const float TurnSeconds = 0.22f;
    private const float FadeSeconds = 0.35f;

    /// <summary>
    /// Paths from the animated object to its parts; they must match the names in the figure's
    /// hierarchy.
    /// </summary>
    private const string Figure = "Figure";
    private const string Body = "Figure/Body";
    private const string Head = "Figure/Body/Head";
    private const string NearArm = "Figure/Body/NearArm";
    private const string FarArm = "Figure/Body/FarArm";
    private const string NearLeg = "Figure/Body/NearLeg";
    private const string FarLeg = "Figure/Body/FarLeg";

    /// <summary>A controller for a walk of <paramref name="distance"/> world units from the door to her place.</summary>
    public static AnimatorController Controller(float distance)
    {
        var controller = new AnimatorController("Customer");
        var walkIn = controller.AddState(WalkInState, WalkIn(distance));
        var idle = controller.AddState(IdleState, Idle());
        // She leaves 0.7 units beyond the point where she came in.
        var walkOut = controller.AddState(WalkOutState, WalkOut(distance + 0.7f));
        // Lets her turn back during the walk in, without waiting for Idle.
        walkIn.AddTransition(walkOut).When(Character.WalkOutParameter);
        walkIn.AddTransition(idle).AfterExitTime().Over(0.2f);
        idle.AddTransition(walkOut).When(Character.WalkOutParameter);
        return controller;
    }

    /// <summary>How long the walk of <paramref name="distance"/> takes.</summary>
    public static float WalkSeconds(float distance) => distance / Speed + (StartRamp + StopRamp) / 2f;

    private static AnimationClip WalkIn(float distance)
    {
        var seconds = WalkSeconds(distance);
        var clip = new AnimationClip(WalkInState);
        var walk = new Walk(seconds, 0f);
        var position = new List<Keyframe<Vector3>>();
        // Dividing by Total makes the walk land exactly on 0 whatever the sampling: for a distance
        // of 3 it runs from -3 to 0.
        walk.Sample(t => position.Add(Key.At(t, new Vector3(walk.Covered(t) / walk.Total * distance - distance, 0f, 0f))));
        clip.Add(Track.LocalPosition("", position.ToArray()));
        clip.Add(Track.LocalScale(Figure, Key.At(0f, Vector3.One)));
        AddSteps(clip, walk, distance);
        clip.Add(FadeTrack(Key.At(0f, 0f), Key.At(FadeSeconds, 1f, Ease.OutQuad)));
        clip.AddEvent(seconds, Character.MovedInEvent);
        return clip;
    }

    private static AnimationClip WalkOut(float distance)
    {
        var seconds = WalkSeconds(distance) + TurnSeconds;
        var clip = new AnimationClip(WalkOutState);
        // Steps begin at 0.132 seconds, while the turn that ends at 0.22 is still going on.
        var walk = new Walk(seconds, TurnSeconds * 0.6f);
        var position = new List<Keyframe<Vector3>>();
        walk.Sample(t => position.Add(Key.At(t, new Vector3(-walk.Covered(t) / walk.Total * distance, 0f, 0f))));
        clip.Add(Track.LocalPosition("", position.ToArray()));
        // Mirroring the figure from 1 to -1 across X turns her to face the way she goes.
        clip.Add(Track.LocalScale(Figure, Key.At(0f, Vector3.One), Key.At(TurnSeconds, new Vector3(-1f, 1f, 1f), Ease.InOutQuad)));
        AddSteps(clip, walk, distance);
        clip.Add(FadeTrack(Key.At(0f, 1f), Key.At(seconds - FadeSeconds, 1f), Key.At(seconds, 0f, Ease.InQuad)));
        // She is destroyed on this event, so it sits at the very end, when the fade has reached 0.
        clip.AddEvent(seconds, Character.MovedOutEvent);
        return clip;
    }

    private static AnimationClip Idle()
    {
        // The tracks start and end on equal values, so the loop of 3.2 seconds has no jump.
        var clip = new AnimationClip(IdleState) { Loop = true, Length = 3.2f };
        clip.Add(Track.LocalPosition("", Key.At(0f, Vector3.Zero)));
        clip.Add(Track.LocalScale(Figure, Key.At(0f, Vector3.One)));
        clip.Add(Track.LocalPosition(Body, Key.At(0f, Vector3.Zero), Key.At(1.6f, new Vector3(0f, 0.012f, 0f), Ease.InOutQuad), Key.At(3.2f, Vector3.Zero, Ease.InOutQuad)));
        clip.Add(Track.LocalRotation(Head, Key.At(0f, 0f), Key.At(1.6f, 2.2f, Ease.InOutQuad), Key.At(3.2f, 0f, Ease.InOutQuad)));
        clip.Add(Track.LocalRotation(NearArm, Key.At(0f, 1.5f), Key.At(1.6f, -1f, Ease.InOutQuad), Key.At(3.2f, 1.5f, Ease.InOutQuad)));
        clip.Add(Track.LocalRotation(FarArm, Key.At(0f, -1.5f), Key.At(1.6f, 1f, Ease.InOutQuad), Key.At(3.2f, -1.5f, Ease.InOutQuad)));
        clip.Add(Track.LocalRotation(NearLeg, Key.At(0f, 0f)));
        clip.Add(Track.LocalRotation(FarLeg, Key.At(0f, 0f)));
        clip.Add(FadeTrack(Key.At(0f, 1f)));
        return clip;
    }

    /// <summary>Legs and arms swing with the distance walked; the body dips so the feet stay on the floor.</summary>
    private static void AddSteps(AnimationClip clip, Walk walk, float distance)
    {
        var near = new List<Keyframe<float>>();
        var far = new List<Keyframe<float>>();
        var nearArm = new List<Keyframe<float>>();
        var farArm = new List<Keyframe<float>>();
        var body = new List<Keyframe<Vector3>>();
        var head = new List<Keyframe<float>>();
        var legLength = FigureGeometry.LegLength / 100f;
        // Ground between the feet at full swing, about 0.72 of the leg length.
        var stride = 2f * legLength * MathF.Sin(LegSwing * MathF.PI / 180f);
        walk.Sample(t =>
        {
            // A full cycle covers two strides, one for each leg: after 2 * stride units the phase
            // is 2 pi.
            var phase = walk.Covered(t) / walk.Total * distance / (2f * stride) * 2f * MathF.PI;
            var swing = walk.Envelope(t);
            var leg = LegSwing * swing * MathF.Sin(phase);
            near.Add(Key.At(t, leg));
            far.Add(Key.At(t, -leg));
            // Each arm swings against the leg on its side.
            nearArm.Add(Key.At(t, -ArmSwing * swing * MathF.Sin(phase)));
            farArm.Add(Key.At(t, ArmSwing * swing * MathF.Sin(phase)));
            // A swung leg reaches less far down; at 21 degrees the body drops by about 0.066 of
            // the leg length.
            var dip = legLength * (1f - MathF.Cos(leg * MathF.PI / 180f));
            body.Add(Key.At(t, new Vector3(0f, -dip, 0f)));
            head.Add(Key.At(t, 1.8f * swing * MathF.Sin(phase * 2f)));
        });
        clip.Add(Track.LocalRotation(NearLeg, near.ToArray()));
        clip.Add(Track.LocalRotation(FarLeg, far.ToArray()));
        clip.Add(Track.LocalRotation(NearArm, nearArm.ToArray()));
        clip.Add(Track.LocalRotation(FarArm, farArm.ToArray()));
        clip.Add(Track.LocalPosition(Body, body.ToArray()));
        clip.Add(Track.LocalRotation(Head, head.ToArray()));
    }

    private static ValueTrack<float> FadeTrack(params ReadOnlySpan<Keyframe<float>> keys) =>
        Track.Float<CustomerFigure>("", static f => f.Fade, static (f, v) => f.Fade = v, keys);

    /// <summary>A walk that starts after <paramref name="delay"/>, speeding up and slowing down softly.</summary>
    private sealed class Walk
    {
        private readonly float _seconds;
        private readonly float _delay;
        private readonly float[] _covered;

        public Walk(float seconds, float delay)
        {
            _seconds = seconds;
            _delay = delay;
            _covered = new float[Count + 1];
            // Running sum of the envelope, in seconds of full-speed walking. _seconds and _delay
            // must be set first, since Count, Envelope and Time read them.
            for (var i = 1; i <= Count; i++) _covered[i] = _covered[i - 1] + Envelope(Time(i)) / KeysPerSecond;
            Total = _covered[Count];
        }

        public float Total { get; }

        /// <summary>
        /// Rounded up so the end is sampled: 2.45 seconds gives 74, and Time holds the last sample
        /// at 2.45, not 2.467.
        /// </summary>
        private int Count => (int)MathF.Ceiling(_seconds * KeysPerSecond);

        /// <summary>0 standing .. 1 walking at full speed.</summary>
        public float Envelope(float t)
        {
            var into = t - _delay;
            if (into <= 0f) return 0f;
            var rise = Math.Clamp(into / StartRamp, 0f, 1f);
            // Falls to 0 at exactly _seconds, so the last step adds nothing to Covered.
            var fall = Math.Clamp((_seconds - t) / StopRamp, 0f, 1f);
            return Smooth(rise) * Smooth(fall);
        }

        /// <summary>
        /// Looks up the nearest sample without interpolating, which suits the times Sample passes.
        /// </summary>
        public float Covered(float t) => _covered[Math.Clamp((int)MathF.Round(t * KeysPerSecond), 0, Count)];

        public void Sample(Action<float> at)
        {
            for (var i = 0; i <= Count; i++) at(Time(i));
        }

        private float Time(int i) => Math.Min(i / KeysPerSecond, _seconds);

        private static float Smooth(float x) => x * x * (3f - 2f * x);
    }
}
