using Salon.Game.Content.Customer;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// Builds the customer seated in the chair, seen from behind, for the hair model of the visit to
/// sit on: place it at the hair holder (its origin is the head's centre, as the hair models'; her
/// hips rest 2.6 units below it at scale 1). It wears the look the play-phase controller holds
/// for the customer being served.
/// </summary>
public static class SeatedCustomerBuilder
{
    /// <summary>Under the hair models' own orders (their patch is 40).</summary>
    public const int DefaultSortingOrder = 30;

    /// <param name="shownAtFirstDressing">See <see cref="LookFollower.shownAtFirstDressing"/>.</param>
    public static SceneObject Build(int sortingOrder = DefaultSortingOrder, bool shownAtFirstDressing = false)
    {
        var root = new SceneObject("SeatedCustomer");
        var figure = root.AddComponent<CustomerFigure>();
        var body = FigureParts.Sprite(root, "Body", SeatedArt.Body(), sortingOrder);
        var head = FigureParts.Sprite(root, "Head", SeatedArt.Head(), sortingOrder + 4);
        var dresses = new SceneObject[FrontDresses.Count];
        for (var i = 0; i < dresses.Length; i++)
        {
            dresses[i] = FigureParts.Hidden(DressSurface.Piece(root, "Dress" + i, SeatedArt.Dress(i), sortingOrder + 2));
        }
        figure.skin = [body.GetComponent<Renderer>()!, head.GetComponent<Renderer>()!];
        figure.dresses = dresses;
        var follower = root.AddComponent<LookFollower>();
        follower.figure = figure;
        follower.shownAtFirstDressing = shownAtFirstDressing;
        return root;
    }
}
