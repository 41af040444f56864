/*
 * Runs the customer demo until the mirror appears, taps Space to send the customer away, and
 * checks that the mirror is hidden while she still exists.
 */
using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Game.Scene;
using Salon.Platform.Input;
using Salon.Platform.Scene;

namespace Salon.Tests.Demo;

public sealed class CustomerDemoTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheReflectionLeavesTheMirrorWithTheCustomer()
    {
        var world = new World();
        new CustomerDemo().Build(world, new GameOptions());
        var director = world.FindObjectOfType<CustomerDemoDirector>()!;
        var handler = director.GetComponent<CharacterHandler>()!;
        var mirror = director.mirror!;
        // Gives her at most 600 frames, ten seconds of game time, and stops at the first frame
        // that shows the mirror.
        for (var frame = 0; frame < 600 && !mirror.ActiveSelf; frame++) world.Step(Frame);
        Assert.True(mirror.ActiveSelf, "she never arrived at the mirror");
        var customer = handler.CurrentCustomer()!;

        world.Input.FeedKey(Key.Space, true);
        world.Step(Frame);
        world.Input.FeedKey(Key.Space, false);
        world.Step(Frame);

        // Were she already destroyed, a hidden mirror would not prove that it left together with
        // her.
        Assert.False(customer.IsDestroyed, "she is still on her way out");
        Assert.False(mirror.ActiveSelf);
    }
}
