using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Publisher.Ui;

/// <summary>A made-up advertiser of the local adverts: its name, line, logo mark and colours.</summary>
public sealed record Sponsor(string Brand, string Tagline, string Mark, Color Background, Color Accent)
{
    public static readonly IReadOnlyList<Sponsor> All =
    [
        new("星光发品", "让头发更亮丽", "星", Palette.Pink, Palette.Sunshine),
        new("柠檬水", "快来试试！", "柠", Palette.Mint, Palette.Sunshine),
        new("蝴蝶发夹", "每天都美美的", "蝶", Palette.Lavender, Palette.Pink),
    ];
}
