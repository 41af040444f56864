/*
 * Draws an animated sponsor card whose parts are sized as fractions of the given rectangle. Build
 * stores the measures first, since Decorate and the layouts read them, then picks one of three
 * layouts by shape. Each layout adds the logo, the text and the stars, and Update animates these
 * and the shine through the fields they were left in. The measures are taken once, so resizing the
 * background later does not move the contents.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>
/// The advert itself: a sponsor's card with a bobbing logo, twinkling stars and a shine sweeping
/// across. Laid out for any rectangle: tall ones stack logo and text, wide ones put them side by
/// side, thin strips show one line. Animates on real time, so it runs while the game is frozen.
/// </summary>
public sealed class SponsorCard : Component
{
    private const string Star = "★";
    private const float SingleLineBelow = 80f;

    private Image _logo = null!;
    private Image _shine = null!;
    private Text[] _stars = [];
    private Vector2 _logoHome;
    private float _width;
    private float _height;
    private float _radius;
    private float _age;

    public Sponsor Sponsor { get; private set; } = Sponsor.All[0];

    public static SponsorCard Build(SceneObject parent, float x, float y, float w, float h, Sponsor sponsor)
    {
        // A card 60 high gets a radius of 10.8; from about 122 upwards the cap of 22 holds.
        var radius = MathF.Min(22f, h * 0.18f);
        var background = Widgets.Box(parent, "SponsorCard", x, y, w, h, sponsor.Background, radius);
        background.ClipChildren = true;
        var card = background.SceneObject.AddComponent<SponsorCard>();
        // Must be set before the layouts run: Line picks the text colour from this property, which
        // otherwise still holds the first sponsor.
        card.Sponsor = sponsor;
        card._width = w;
        card._height = h;
        card._radius = radius;
        card.Decorate(sponsor);
        // The tall test comes first, so a 100 by 60 card is stacked although it is under 80 high.
        // 720 by 440 is tall too (720 < 880), 600 by 60 is a strip and 600 by 100 is wide.
        if (w < h * 2f) card.LayOutTall(sponsor);
        else if (h < SingleLineBelow) card.LayOutStrip(sponsor);
        else card.LayOutWide(sponsor);
        return card;
    }

    protected override void Update()
    {
        _age += Clock.UnscaledDeltaTime;
        // The swing is 2.5% of the height each way: 11 pixels on a card 440 high.
        var bob = MathF.Sin(_age * 2.6f) * _height * 0.025f;
        _logo.Position = _logoHome + new Vector2(0f, bob);
        var pulse = 1f + 0.05f * MathF.Sin(_age * 4.2f);
        _logo.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        var sweep = _width - _shine.Size.X;
        // Evaluated left to right, this is a fraction from 0 up to 1 times the sweep. At age 1 it
        // is 0.45 / 1.5 = 0.3 of the way; after about 3.3 seconds it wraps to the left edge. The
        // sweep leaves out the shine's own width, which keeps it inside the card.
        _shine.Position = new Vector2(_age * 0.45f % 1.5f / 1.5f * sweep, _radius);
        for (var i = 0; i < _stars.Length; i++)
        {
            // Glow stays between 0.25 and 1, and the offset of 1.3 per star keeps neighbours from
            // twinkling in step.
            var glow = 0.25f + 0.75f * MathF.Abs(MathF.Sin(_age * 2f + i * 1.3f));
            _stars[i].Color = Color.White.WithAlpha(glow);
        }
    }

    private SceneObject Root => SceneObject;

    // Everything stays clear of the rounded corners: the card clips to its square rectangle.
    private void Decorate(Sponsor sponsor)
    {
        var inset = _radius * 0.5f;
        var big = _height * 0.62f;
        Widgets.Box(Root, "BigDot", _width - big - inset, inset, big, big, sponsor.Accent.WithAlpha(0.45f), big / 2f);
        var small = _height * 0.36f;
        Widgets.Box(Root, "SmallDot", inset, _height - small - inset, small, small, Color.White.WithAlpha(0.25f), small / 2f);
        var shine = MathF.Max(10f, _width * 0.05f);
        _shine = Widgets.Box(Root, "Shine", 0f, _radius, shine, _height - 2f * _radius, Color.White.WithAlpha(0.16f), shine / 2f);
    }

    private void LayOutTall(Sponsor sponsor)
    {
        var d = _height * 0.36f;
        AddLogo(sponsor, (_width - d) / 2f, _height * 0.12f, d);
        Line("Brand", 0f, _height * 0.56f, _width, _height * 0.16f, sponsor.Brand, MathF.Max(16f, _height * 0.12f), bold: true);
        Line("Tagline", 0f, _height * 0.72f, _width, _height * 0.16f, sponsor.Tagline, MathF.Max(Widgets.Body, _height * 0.07f), bold: false);
        AddStars(new Vector2(0.18f, 0.2f), new Vector2(0.8f, 0.16f), new Vector2(0.26f, 0.62f), new Vector2(0.74f, 0.58f));
    }

    private void LayOutWide(Sponsor sponsor)
    {
        var d = _height * 0.66f;
        AddLogo(sponsor, _height * 0.17f, _height * 0.17f, d);
        // Logo, margin and gap add up to 0.98 of the height: on a 600 by 100 card the text starts
        // at 98 and is 600 - 98 - 10 = 492 wide.
        var left = _height * 0.17f + d + _height * 0.15f;
        var width = _width - left - _height * 0.1f;
        Line("Brand", left, _height * 0.16f, width, _height * 0.36f, sponsor.Brand, _height * 0.26f, bold: true, TextAlignment.Left);
        Line("Tagline", left, _height * 0.52f, width, _height * 0.3f, sponsor.Tagline, MathF.Max(Widgets.Body, _height * 0.17f), bold: false, TextAlignment.Left);
        AddStars(new Vector2(0.9f, 0.22f), new Vector2(0.82f, 0.72f));
    }

    private void LayOutStrip(Sponsor sponsor)
    {
        var d = _height * 0.72f;
        AddLogo(sponsor, _height * 0.4f, (_height - d) / 2f, d);
        var left = _height * 0.4f + d + _height * 0.3f;
        Line("Brand", left, 0f, _width - left, _height, sponsor.Brand + "  ·  " + sponsor.Tagline, _height * 0.42f, bold: true, TextAlignment.Left);
        AddStars(new Vector2(0.7f, 0.3f), new Vector2(0.85f, 0.6f));
    }

    private void AddLogo(Sponsor sponsor, float x, float y, float d)
    {
        _logo = Widgets.Box(Root, "Logo", x, y, d, d, Color.White, d / 2f);
        _logo.Shadow = true;
        // Scale about the logo's centre, so the pulse does not shift it.
        _logo.Pivot = new Vector2(0.5f, 0.5f);
        // Position places the pivot, now the centre, so the corner is shifted by half the
        // diameter: x 10 with d 40 gives 30. Update adds the bob to this fixed home, so the
        // offsets never accumulate.
        _logoHome = new Vector2(x + d / 2f, y + d / 2f);
        _logo.Position = _logoHome;
        Widgets.Label(_logo.SceneObject, "Mark", 0f, 0f, d, d, sponsor.Mark, d * 0.52f, sponsor.Background, bold: true);
    }

    private void Line(string name, float x, float y, float w, float h, string value, float size, bool bold, TextAlignment alignment = TextAlignment.Center)
    {
        var colour = Palette.TextOn(Sponsor.Background);
        var line = Widgets.Label(Root, name, x, y, w, h, value, size, colour, bold);
        line.Alignment = alignment;
        line.OutlineColor = Palette.Plum.WithAlpha(0.35f);
        // Only bold white text is outlined; plain or dark text gets a width of 0.
        line.OutlineWidth = bold && colour == Color.White ? 2f : 0f;
    }

    /// <summary>
    /// Places are star centres as fractions of the card. On a 720 by 440 card the size is 39.6, so
    /// 0.18 across gives a left edge of 129.6 - 19.8 = 109.8.
    /// </summary>
    private void AddStars(params Vector2[] places)
    {
        _stars = new Text[places.Length];
        var size = MathF.Max(14f, _height * 0.09f);
        for (var i = 0; i < places.Length; i++)
        {
            _stars[i] = Widgets.Label(Root, "Star", places[i].X * _width - size / 2f, places[i].Y * _height - size / 2f, size, size, Star, size, Color.White);
        }
    }
}
