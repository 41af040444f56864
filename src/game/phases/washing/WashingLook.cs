using System.Numerics;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;

namespace Salon.Game.Phases.Washing;

/// <summary>
/// How the washing phase dresses one strand for a colour style (1 Global … 6 HalfNHalf): the
/// foamy hair, the dyed strand material itself, the straight hair that carries the final look,
/// and the clean hair under the shower. Colours are read by list position, not by strand group.
/// A style outside 1–6 changes nothing here.
/// </summary>
public static class WashingLook
{
    public const string MainTex = "_MainTex";
    public const string HairMask = "_HairMask";
    public const string BaseHairColor = "_BaseHairColor";
    public const string MaskColor = "_MaskColor";
    public const string Opacity = "_Opacity";
    public const string Shininess = "_Shininess";
    public const string FoamTiling = "Vector2_BCF7536A";
    public const string NStrength = "_NStrength";

    public const int Global = 1, Ombre = 2, Sombre = 3, Balayage = 4, OneTwo = 5, HalfNHalf = 6;

    private static readonly Vector4 FoamyTiling = new(1f, 1.1f, 1f, 0f);

    /// <summary>The list position of the dye a multi-colour style gives <paramref name="strand"/>.</summary>
    public static int GroupColourIndex(int style, int strand) => style switch
    {
        Balayage => strand / 2 + 1,
        OneTwo => (strand + 1) / 2 + 1,
        _ => strand < 3 ? 1 : 2,
    };

    /// <summary>The foamy hair's material, already a copy of the strand's.</summary>
    public static void Foamy(Material w, int strand, int style, in DyeColours c, WashingTextures t)
    {
        switch (style)
        {
            case Global:
                SetTexture(w, MainTex, t.White);
                w.SetColor(BaseHairColor, c[1]);
                w.SetVector(FoamTiling, FoamyTiling);
                break;
            case Ombre:
                w.SetTexture(HairMask, t.Masks.Bottom);
                SetTexture(w, MainTex, t.CutBase);
                w.SetColor(MaskColor, c[1]);
                w.SetVector(FoamTiling, FoamyTiling);
                break;
            case Sombre:
                w.SetTexture(HairMask, t.Masks.Bottom);
                SetTexture(w, MainTex, t.White);
                w.SetColor(BaseHairColor, c[1]);
                w.SetColor(MaskColor, c[2]);
                w.SetVector(FoamTiling, FoamyTiling);
                break;
            case Balayage or OneTwo or HalfNHalf:
                if (style == OneTwo) Log.Debug("material number is " + strand);
                w.SetTexture(HairMask, null);
                SetTexture(w, MainTex, t.White);
                w.SetColor(MaskColor, c[GroupColourIndex(style, strand)]);
                break;
        }
        w.SetFloat(Opacity, 1f);
        w.SetFloat(Shininess, 0.75f);
    }

    /// <summary>The dyed strand's own material, changed in place; false for a style outside 1–6.</summary>
    public static bool Strand(Material m, int strand, int style, in DyeColours c, WashingTextures t)
    {
        switch (style)
        {
            case Global:
                Set(m, t.Hair, t.Masks.Global, null, c[1]);
                return true;
            case Ombre:
                Set(m, t.BaseHair, t.Masks.Ombre, c[0], c[1]);
                return true;
            case Sombre:
                Set(m, t.Hair, t.Masks.Sombre, c[1], c[2]);
                return true;
            case Balayage:
                Set(m, t.Hair, t.Masks.Balayage, c[0], c[GroupColourIndex(style, strand)]);
                return true;
            case OneTwo:
                Set(m, t.Hair, t.Masks.OneTwo, c[0], c[GroupColourIndex(style, strand)]);
                return true;
            case HalfNHalf:
                Set(m, t.Hair, t.Masks.HalfNHalf, c[2], c[1]);
                m.SetFloat(Shininess, 0.5f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The straight hair's material after it copied the changed strand material.</summary>
    public static void Straight(Material o, int style, WashingTextures t)
    {
        o.SetFloat(Shininess, 0.5f);
        o.SetTexture(MainTex, style switch
        {
            Ombre => t.StraightBase,
            Balayage or OneTwo => t.OppositeHair,
            _ => t.StraightHair,
        });
    }

    /// <summary>The clean hair's material, a copy of the strand material before it changed.</summary>
    public static void Clean(Material g, int strand, int style, in DyeColours c, WashingTextures t)
    {
        switch (style)
        {
            case Global:
                SetClean(g, t.White, t.Masks.Global, null, c[1]);
                break;
            case Ombre:
                SetClean(g, t.CutBase, t.Masks.Ombre, null, c[1]);
                break;
            case Sombre:
                // The clean hair fades like ombre, whatever the strand material says.
                SetClean(g, t.White, t.Masks.Ombre, c[1], c[2]);
                break;
            case Balayage:
                SetClean(g, t.White, t.Masks.Balayage, c[0], c[GroupColourIndex(style, strand)]);
                break;
            case OneTwo:
                SetClean(g, t.White, t.Masks.OneTwo, c[0], c[GroupColourIndex(style, strand)]);
                break;
            case HalfNHalf:
                SetClean(g, t.White, t.Masks.HalfNHalf, c[2], c[1]);
                break;
        }
    }

    private static void Set(Material m, Texture? main, Texture? mask, Color? baseColour, Color maskColour)
    {
        m.SetTexture(MainTex, main);
        SetZones(m, mask, baseColour, maskColour);
    }

    private static void SetClean(Material g, Texture? main, Texture? mask, Color? baseColour, Color maskColour)
    {
        SetTexture(g, MainTex, main);
        SetZones(g, mask, baseColour, maskColour);
    }

    private static void SetZones(Material material, Texture? mask, Color? baseColour, Color maskColour)
    {
        material.SetTexture(HairMask, mask);
        if (baseColour is { } b) material.SetColor(BaseHairColor, b);
        material.SetColor(MaskColor, maskColour);
    }

    /// <summary>A cut without washing textures keeps the texture copied from the strand.</summary>
    private static void SetTexture(Material material, string name, Texture? texture)
    {
        if (texture != null) material.SetTexture(name, texture);
    }
}
