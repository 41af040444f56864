using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Hair;

/// <summary>
/// One renderer as a <see cref="HairPreview"/> captured it: its look and place, and a mesh with
/// its vertices as they stood, or (no mesh) a sprite's four corners and its texture's region
/// (left, bottom, right, top).
/// </summary>
internal readonly record struct PreviewPart(PreviewShader Shader, Matrix3x2 World, Mesh? Mesh, Vector3[] Vertices, Vector4 Region);
