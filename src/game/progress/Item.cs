/*
 * Holds either a style or a colour, so one unlock table can list both; callers test IsStyle or
 * IsColor first, because reading the absent kind throws.
 */
namespace Salon.Game.Progress;

/// <summary>One collection entry: a hair style or a hair colour. The default value is the empty item.</summary>
public readonly record struct Item
{
    /// <summary>
    /// Nullable because Global and Pink are 0: the empty item must differ from both.
    /// </summary>
    public readonly HairStyle? mHairStyle;
    public readonly HairColor? mHairColor;

    public Item(HairStyle style) => mHairStyle = style;

    public Item(HairColor color) => mHairColor = color;

    public HairStyle Style => mHairStyle ?? throw new InvalidOperationException("The item is not a style");

    public HairColor Color => mHairColor ?? throw new InvalidOperationException("The item is not a colour");

    public bool IsValid() => IsStyle() || IsColor();

    public bool IsStyle() => mHairStyle.HasValue;

    public bool IsColor() => mHairColor.HasValue;

    public string StyleName() => Spaced(Style.ToString());

    public string ColorName() => Spaced(Color.ToString());

    /// <summary>
    /// Turns a member name into display form: Dark_Red gives "Dark Red".
    /// </summary>
    private static string Spaced(string memberName) => memberName.Replace('_', ' ');
}
