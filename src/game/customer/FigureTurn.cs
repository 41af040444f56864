using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// Turns a front-view figure on the spot, in 2D: the body narrows towards the side view and opens
/// out mirrored towards the back, where the face is hidden and the hair is drawn over the head.
/// Its animator drives <see cref="Angle"/> in degrees (0 facing us, 180 her back).
/// </summary>
public class FigureTurn : Component
{
    /// <summary>How wide she still is seen side on, as a share of her front width.</summary>
    public const float SideWidth = 0.42f;

    /// <summary>How far above the head the hair is raised while her back is turned.</summary>
    public const int HairOverHead = 40;

    /// <summary>The part that narrows and mirrors.</summary>
    public SceneObject? figure;

    /// <summary>What only shows from the front: the face, the fringe, the sunglasses.</summary>
    public SceneObject[] frontOnly = [];

    /// <summary>The hair drawn behind the head, raised over it while her back is turned.</summary>
    public Renderer[] backHair = [];

    /// <summary>What shows only from behind: the back of each cut's hair, each dress's back (each follows its parent's visibility).</summary>
    public SceneObject[] backFill = [];

    private int[] _hairOrders = [];
    private readonly List<SceneObject> _hidden = new(16);
    private bool _away;
    private float _angle;

    public float Angle
    {
        get => _angle;
        set
        {
            _angle = value;
            Apply();
        }
    }

    /// <summary>Whether her back is turned to us.</summary>
    public bool IsAway => _away;

    protected override void Awake()
    {
        _hairOrders = new int[backHair.Length];
        for (var i = 0; i < backHair.Length; i++) _hairOrders[i] = backHair[i].SortingOrder;
    }

    private void Apply()
    {
        var radians = _angle * MathF.PI / 180f;
        var facing = MathF.Cos(radians);
        if (figure != null)
        {
            var width = SideWidth + (1f - SideWidth) * MathF.Abs(facing);
            figure.Transform.LocalScale = new Vector3(facing < 0f ? -width : width, 1f, 1f);
        }
        var away = facing < -0.05f;
        if (away != _away) TurnAway(away);
    }

    private void TurnAway(bool away)
    {
        _away = away;
        if (away)
        {
            foreach (var part in frontOnly)
            {
                if (!part.ActiveSelf) continue;
                part.SetActive(false);
                _hidden.Add(part);
            }
        }
        else
        {
            foreach (var part in _hidden) part.SetActive(true);
            _hidden.Clear();
        }
        for (var i = 0; i < backHair.Length; i++) backHair[i].SortingOrder = _hairOrders[i] + (away ? HairOverHead : 0);
        foreach (var fill in backFill) fill.SetActive(away);
    }
}
