/*
 * Sets which of the walking customer's pieces cover which: a higher number is drawn over a lower
 * one, and CustomerTemplate gives these numbers to the renderers it makes.
 */
namespace Salon.Game.Content.Customer;

/// <summary>Sorting orders of the walking customer's pieces, back to front, within 100 to 199.</summary>
internal static class CustomerSorting
{
    public const int Shadow = 100;
    /// <summary>
    /// The six strands of a cut use this plus 0, 1 or 2, so 110 to 112.
    /// </summary>
    public const int BackHair = 110;
    public const int ExtensionBack = 112;
    public const int FarArm = 116;
    public const int FarLeg = 118;
    public const int NearLeg = 120;
    public const int Shoes = 121;
    public const int Torso = 124;
    public const int Dress = 126;
    public const int Scarf = 128;
    public const int NearArm = 130;
    public const int NearSleeve = 131;
    /// <summary>
    /// Bag pieces reach 136 (plus 3), still below FarEarring.
    /// </summary>
    public const int HandBag = 133;
    public const int FarEarring = 138;
    public const int Head = 140;
    public const int Blush = 141;
    public const int EyeWhites = 142;
    public const int Irises = 143;
    public const int EyeLines = 144;
    public const int Features = 145;
    public const int Earring = 148;
    public const int Fringe = 150;
    public const int Accessory = 155;
    public const int Prop = 156;
    public const int Lenses = 160;
    public const int Frame = 161;
}
