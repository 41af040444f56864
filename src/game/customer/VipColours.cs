namespace Salon.Game.Customer;

/// <summary>The VIP finery's colour tables, shared by the walking customer and the figures that copy her.</summary>
public static class VipColours
{
    public static readonly string[] Shades = ["#7C3BE3", "#EA8644", "#6B7D82"];
    public static readonly string[] Frames = ["#666666", "#666666"];
    public static readonly string[] Earrings = ["#F8D71B", "#F8D71B"];
    public static readonly string[] Gems = ["#CBDDFF", "#CBDDFF"];

    /// <summary>The colour at <paramref name="index"/>, the table's last for one out of range.</summary>
    public static string At(string[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)];
}
