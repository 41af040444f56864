using System.Numerics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;

/// <summary>Bobs a UI element up and down on game time, so a frozen game is easy to see.</summary>
internal sealed class Bob : Component
{
    private UiElement _element = null!;
    private Vector2 _home;

    protected override void Awake()
    {
        _element = GetComponent<UiElement>()!;
        _home = _element.Position;
    }

    protected override void Update() =>
        _element.Position = _home + new Vector2(0f, MathF.Sin(Clock.Time * 3f) * 12f);
}
