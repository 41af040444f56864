using Salon.Game.Content.Customer;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// The parts of a customer figure that carry her look: the skin, the irises, the brows, hair drawn
/// in her natural colour (straight and messy shapes), the dress variants and a VIP's sunglasses
/// (frame, then lenses) and ear pieces. Every figure of a customer (walking, seated, in the mirror,
/// the VIP's portrait) has one, so each wears the same <see cref="CustomerLook"/>; a figure leaves
/// out what it does not show. It can also fade the whole figure in and out.
/// </summary>
public class CustomerFigure : Component
{
    public Renderer[] skin = [];
    public Renderer[] irises = [];
    public Renderer[] brows = [];
    public Renderer[] hair = [];
    public SceneObject[] dresses = [];
    public SceneObject[] straightHair = [];
    public SceneObject[] messyHair = [];
    public SceneObject[] sunglasses = [];
    public SceneObject? earings;
    public SceneObject? gems;

    private readonly List<Renderer> _all = new();
    private float _fade = 1f;

    /// <summary>0 invisible .. 1 fully shown; applied to every renderer of the figure.</summary>
    public float Fade
    {
        get => _fade;
        set
        {
            _fade = Math.Clamp(value, 0f, 1f);
            if (_all.Count == 0) SceneObject.CollectInChildren(_all, includeInactive: true);
            for (var i = 0; i < _all.Count; i++) _all[i].Color = _all[i].Color.WithAlpha(_fade);
        }
    }

    /// <summary>Skin, eye, brow and natural hair colours, the hair's shape and a VIP's finery.</summary>
    public void Wear(CustomerLook look)
    {
        Tint(skin, look.Skin);
        Tint(irises, look.Eyes);
        Tint(brows, look.Brows);
        Tint(hair, look.Hair);
        foreach (var shape in straightHair) shape.SetActive(look.StraightHair);
        foreach (var shape in messyHair) shape.SetActive(!look.StraightHair);
        WearVip(look.Vip);
    }

    private void WearVip(VipPieces? vip)
    {
        for (var i = 0; i < sunglasses.Length; i++)
        {
            var worn = vip?.Sunglasses == i;
            sunglasses[i].SetActive(worn);
            if (worn) TintParts(sunglasses[i], vip!.Value.Frame, vip.Value.Lenses);
        }
        earings?.SetActive(vip is { Gems: false });
        gems?.SetActive(vip is { Gems: true });
        var pair = vip is { Gems: true } ? gems : earings;
        if (vip != null && pair != null) TintParts(pair, vip.Value.EarPieces, vip.Value.EarPieces);
    }

    /// <summary>The first child takes <paramref name="first"/>, every other one <paramref name="rest"/>.</summary>
    private void TintParts(SceneObject piece, Color first, Color rest)
    {
        for (var i = 0; i < piece.ChildCount; i++)
        {
            var renderer = piece.GetChild(i).GetComponent<Renderer>();
            if (renderer != null) renderer.Color = (i == 0 ? first : rest).WithAlpha(_fade);
        }
    }

    /// <summary>Makes the look's dress up in her fabric on a worker thread, so wearing it later costs no frame.</summary>
    public void PrepareDress(CustomerLook look)
    {
        if (look.DressNo < 0 || look.DressNo >= dresses.Length) return;
        var fabric = Resources.Load<Texture>(look.DressTexturePath());
        if (fabric == null) return;
        var shapes = new List<DressShape>();
        DressSurface.CollectShapes(dresses[look.DressNo], shapes);
        DressShape.Prepare(shapes, [fabric], withPixels: true);
    }

    /// <summary>
    /// Makes every dress variant up in every ordinary fabric, one after another on a worker thread,
    /// for a figure that shows her as she dresses, when there is no time to make hers up.
    /// </summary>
    public void PrepareEveryDress()
    {
        var shapes = new List<DressShape>();
        foreach (var dress in dresses) DressSurface.CollectShapes(dress, shapes);
        DressShape.Prepare(shapes, Enumerable.Range(1, DressFabrics.NormalCount).Select(DressFabrics.Normal), oneByOne: true);
    }

    /// <summary>Shows only the look's dress, wearing its texture on a material of its own.</summary>
    public void WearDress(CustomerLook look)
    {
        for (var i = 0; i < dresses.Length; i++) dresses[i].SetActive(i == look.DressNo);
        if (look.DressNo < 0 || look.DressNo >= dresses.Length) return;
        var material = dresses[look.DressNo].GetComponent<Renderer>()?.Material;
        material?.SetTexture(Character.BaseMapProperty, Resources.Load<Texture>(look.DressTexturePath()));
    }

    private void Tint(Renderer[] renderers, Color colour)
    {
        foreach (var renderer in renderers) renderer.Color = colour.WithAlpha(_fade);
    }
}
