/*
 * Unpacks a cut's painted layers into arrays sharing one pixel index, sized by the silhouette:
 * coverage and line alpha as 0..1, shade as a factor, trim left as pixels.
 */
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>A cut's painted layers, kept as numbers for making it up in one fabric after another.</summary>
internal sealed class DressValues
{
    public DressValues(DressLayers layers)
    {
        var n = layers.Silhouette.Texture.Pixels.Length;
        Silhouette = new float[n];
        Shade = new float[n];
        Lines = new float[n];
        Trim = layers.Trim.Texture.Pixels;
        var silhouette = layers.Silhouette.Texture.Pixels;
        var shade = layers.Shade.Texture.Pixels;
        var lines = layers.Lines.Texture.Pixels;
        for (var i = 0; i < n; i++)
        {
            Silhouette[i] = silhouette[i].A / 255f;
            // A red equal to the neutral's gives 1; darker paint falls below it and lighter paint
            // rises above.
            Shade[i] = shade[i].R / 255f / DressLayers.Neutral.R;
            Lines[i] = lines[i].A / 255f;
        }
    }

    public float[] Silhouette { get; }
    public float[] Shade { get; }
    public float[] Lines { get; }
    public Color32[] Trim { get; }
}
