/*
 * Checks which loaded resources survive a sweep, using the garbage collector's own view of what is
 * still referenced. A test loads through the static resource registry, keeps or drops the
 * reference, asks for a sweep, and steps a world, since the sweep runs at the end of a frame. The
 * registry is shared by the whole process, so it is cleared before and after each test.
 */
using System.Runtime.CompilerServices;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests.Platform.ResourceSweep;

/// <summary>The sweep after a customer: what nothing holds is let go of and made again; what is held stays the same object.</summary>
public sealed class ResourceSweepTests : IDisposable
{
    private const string Path = "Prefab/Test/Thing";
    /// <summary>
    /// Numbers the things as the factory makes them, so a test can tell a remade object from the
    /// first one.
    /// </summary>
    private int _made;

    public ResourceSweepTests()
    {
        Resources.Clear();
        Resources.Register(Path, () => new Thing(++_made));
    }

    public void Dispose() => Resources.Clear();

    [Fact]
    public void WhatNothingHoldsIsLetGoOfAndMadeAgainWhenNextLoaded()
    {
        LoadAndDrop();
        Assert.Equal(1, Resources.LoadedCount);

        Sweep();

        Assert.Equal(0, Resources.LoadedCount);
        Assert.Equal(2, Resources.Load<Thing>(Path)!.Number);
    }

    [Fact]
    public void WhatIsStillHeldStaysLoadedAndIsHandedOutAgain()
    {
        var held = Resources.Load<Thing>(Path);

        Sweep();

        Assert.Equal(1, Resources.LoadedCount);
        // Using the reference after the sweep also keeps it alive through the collection; without
        // a later use the runtime could treat it as dead.
        Assert.Same(held, Resources.Load<Thing>(Path));
        Assert.Equal(1, _made);
    }

    [Fact]
    public void ThePresentersLetGoOfTheirCopiesBeforeTheCollection()
    {
        var copies = new List<object>();
        HoldALoad(copies);
        // Kept in a variable so that the same delegate is added and removed. The event is static,
        // and a leftover handler would reach into later tests.
        Action release = copies.Clear;
        Resources.Unloading += release;
        try
        {
            Sweep();
        }
        finally
        {
            Resources.Unloading -= release;
        }

        Assert.Equal(0, Resources.LoadedCount);
    }

    [Fact]
    public void APathThatGaveNothingIsNotAskedAgain()
    {
        var asked = 0;
        Resources.Register("Prefab/Test/Nothing", () =>
        {
            asked++;
            return null;
        });
        Assert.Null(Resources.Load<Thing>("Prefab/Test/Nothing"));

        Sweep();

        Assert.Null(Resources.Load<Thing>("Prefab/Test/Nothing"));
        // An empty result is remembered as well. It counts as loaded, which the check inside Sweep
        // relies on here, and it outlives the sweep.
        Assert.Equal(1, asked);
    }

    [Fact]
    public void TheSweepWaitsForTheEndOfTheFrameAndWhatWasDestroyedInIt()
    {
        var world = new World();
        // The holder still refers to the thing when it asks for the sweep in its own update. The
        // count can only reach 0 if the collection comes after the destroyed object has been let
        // go of.
        PlaceAHolderThatLeavesAndSweeps(world);
        Assert.Equal(1, Resources.LoadedCount);

        world.Step(1f / 60f);

        Assert.Equal(0, Resources.LoadedCount);
        world.Unload();
    }

    private static void Sweep()
    {
        Resources.UnloadUnusedAssets();
        // Asked for, not yet done: it runs at the end of a world's frame.
        Assert.NotEqual(0, Resources.LoadedCount);
        // Any world's step carries out the request, so an empty one will do.
        new World().Step(1f / 60f);
    }

    /// <summary>
    /// Not inlined, so that no reference to the thing lingers in the caller's stack frame and keeps
    /// it from being collected. The two helpers below need this for the same reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndDrop() => Assert.NotNull(Resources.Load<Thing>(Path));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void HoldALoad(List<object> into) => into.Add(Resources.Load<Thing>(Path)!);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PlaceAHolderThatLeavesAndSweeps(World world) =>
        world.CreateObject("Holder").AddComponent<LeavingHolder>().thing = Resources.Load<Thing>(Path);

    private sealed class Thing(int number)
    {
        public int Number { get; } = number;
    }

    /// <summary>Holds a resource; in its first update it destroys itself and asks for the sweep.</summary>
    private sealed class LeavingHolder : Component
    {
        public object? thing;

        protected internal override void Update()
        {
            SceneObject.Destroy();
            Resources.UnloadUnusedAssets();
        }
    }
}
