/*
 * Compares the horizontal extent of a customer placed at the hub's anchor with that of the
 * furniture sorted at the back, and fails if the two overlap. Heights are not considered.
 */
using Salon.Game.Content.Salon;
using Salon.Game.Customer;
using Salon.Platform.Rendering;

namespace Salon.Tests;

/// <summary>Where the customer waits in the hub: in front of nothing the player has bought for the floor.</summary>
public class HubCustomerPlaceTests : VisitTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWaitingCustomerHidesNoFurnitureStandingByTheWall(bool vip)
    {
        var rig = new MainSceneRig();
        var customer = CustomerTemplate.Build(vip);
        customer.Transform.LocalPosition = rig.Anchor.Transform.Position;
        var boxes = customer.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Sprite != null).Select(r =>
        {
            // The scale is taken without its sign, as a mirrored sprite would otherwise get a
            // negative width. With width 2, pivot 0.5 and X 3 the box runs from 2 to 4.
            var width = r.DrawSize.X * MathF.Abs(r.Transform.LossyScale.X);
            var left = r.Transform.Position.X - r.Sprite!.Pivot.X * width;
            return (Left: left, Right: left + width);
        }).ToList();
        Assert.NotEmpty(boxes);
        var (herLeft, herRight) = (boxes.Min(b => b.Left), boxes.Max(b => b.Right));

        var standing = InteriorPiece.All.Where(p => p.SortingOrder == SalonSorting.FurnitureBack).ToList();
        Assert.NotEmpty(standing);
        foreach (var piece in standing)
        {
            // Dividing by 200 gives half the width at 100 to the unit: a width of 300 reaches 1.5
            // to either side. Edges that just touch are allowed.
            var (left, right) = (piece.Position.X - piece.Width / 200f, piece.Position.X + piece.Width / 200f);
            Assert.True(herRight <= left || right <= herLeft, $"{piece.Name} at {left:0.00}..{right:0.00} behind her at {herLeft:0.00}..{herRight:0.00}");
        }
    }
}
