namespace Salon.Platform.Rendering;

/// <summary>Draws a mesh with its material (the shader named by the material, its main texture).</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The vertices as drawn this frame, in local space.</summary>
    public virtual ReadOnlySpan<System.Numerics.Vector3> CurrentVertices => Mesh == null ? default : Mesh.Vertices;
}
