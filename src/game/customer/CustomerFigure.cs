using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// The parts of a customer figure that carry her look: the skin, the irises, the brows, hair drawn
/// in her natural colour and the dress variants. Every figure of a customer (walking, seated, in the mirror) has one, so each
/// wears the same <see cref="CustomerLook"/>. It can also fade the whole figure in and out.
/// </summary>
public class CustomerFigure : Component
{
    public Renderer[] skin = [];
    public Renderer[] irises = [];
    public Renderer[] brows = [];
    public Renderer[] hair = [];
    public SceneObject[] dresses = [];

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

    /// <summary>Skin, eye, brow and natural hair colours.</summary>
    public void Wear(CustomerLook look)
    {
        Tint(skin, look.Skin);
        Tint(irises, look.Eyes);
        Tint(brows, look.Brows);
        Tint(hair, look.Hair);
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
