using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Customer;

/// <summary>
/// What a front-view customer figure can wear, as built by <see cref="CustomerFigureBuilder"/>:
/// every variant hidden until chosen, in the orders the customer's choices index them by.
/// </summary>
public sealed class CustomerWardrobe
{
    public required Renderer Torso { get; init; }
    public required Renderer Irises { get; init; }

    /// <summary>The three cuts, each with six strand groups holding their strand's mesh.</summary>
    public required SceneObject SC { get; init; }
    public required SceneObject UC { get; init; }
    public required SceneObject VC { get; init; }

    public required SceneObject[] MessyHair { get; init; }
    public required SceneObject[] Forehead { get; init; }
    public required SceneObject[] Dresses { get; init; }

    /// <summary>By <c>Accessory</c> value.</summary>
    public required SceneObject[] Accessories { get; init; }

    /// <summary>By <c>HairExtension</c> value.</summary>
    public required SceneObject[] Extensions { get; init; }

    public required SceneObject[] Props { get; init; }
    public required SceneObject[] Sunglasses { get; init; }

    /// <summary>Two earrings (children), coloured together.</summary>
    public required SceneObject Earings { get; init; }

    public required SceneObject Gems { get; init; }

    /// <summary>Its renderers in order: top, bottom, middle.</summary>
    public required SceneObject HandBag { get; init; }

    public required SceneObject Scarf { get; init; }
}
