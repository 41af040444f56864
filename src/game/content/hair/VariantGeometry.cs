using Salon.Game.Content.Art;
using Salon.Game.Progress;

namespace Salon.Game.Content.Hair;

/// <summary>
/// The six strands of one variant of one model, at rest and in both lifted poses, with where
/// each column across a strand is cut (the haircut's line) and where it ended before the cut.
/// </summary>
internal sealed class VariantGeometry
{
    public const int Columns = 6;

    public VariantGeometry(HairFamily family, HairCut cut, HairVariant variant)
    {
        Shape = FamilyShape.For(family);
        Variant = variant;
        Strands = new StrandCurve[HairAtlas.StrandCount];
        Lifts = new LiftedStrand[HairAtlas.StrandCount][];
        CutS = new float[HairAtlas.StrandCount][];
        EndS = new float[HairAtlas.StrandCount][];
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var strand = new StrandCurve(Shape, variant, i);
            Strands[i] = strand;
            Lifts[i] = [new LiftedStrand(strand, LiftPose.AllLifted), new LiftedStrand(strand, LiftPose.GroupLifted)];
        }
        HangLevel = Strands.Max(s => s.HangLevel);
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            Strands[i].TextureShift = HangLevel - Strands[i].HangLevel;
            CutS[i] = CutLengths(Strands[i], cut);
            EndS[i] = UncutLengths(Strands[i], CutS[i]);
        }
    }

    /// <summary>Height plus texture length at which v would reach 1 on the hanging strands (v falls by 1 over the texture length below it).</summary>
    public float HangLevel { get; }

    public FamilyShape Shape { get; }
    public HairVariant Variant { get; }
    public bool Messy => Variant == HairVariant.Messy;
    public StrandCurve[] Strands { get; }

    /// <summary>Per strand, the pose of each lifting blend shape in index order (from <see cref="HairBlendShapes.AllLifted"/>).</summary>
    public LiftedStrand[][] Lifts { get; }

    /// <summary>Strand <paramref name="strand"/> as lifted by blend shape <paramref name="blendShape"/>.</summary>
    public LiftedStrand Lift(int strand, int blendShape) => Lifts[strand][blendShape - HairBlendShapes.AllLifted];

    public float[][] CutS { get; }
    public float[][] EndS { get; }

    /// <summary>The length at which the top part of strand <paramref name="i"/> ends (the masks' split).</summary>
    public float SplitS(int i) => Strands[i].SAtV(HairAtlas.SplitV);

    /// <summary>Each column's cut length; messy ends come to little points, straight ones are blunt.</summary>
    private float[] CutLengths(StrandCurve strand, HairCut cut)
    {
        var lengths = new float[Columns + 1];
        for (var k = 0; k <= Columns; k++)
        {
            var s = strand.SAtHeight((float)k / Columns, x => CutLine.Y(cut, Shape, x));
            if (Messy) s += k % 2 == 1 ? 0.05f : -0.015f;
            lengths[k] = s;
        }
        return lengths;
    }

    /// <summary>Grown-out ends below the cut: ragged clumps when messy, nearly even when straight.</summary>
    private float[] UncutLengths(StrandCurve strand, float[] cutS)
    {
        var lengths = new float[Columns + 1];
        for (var k = 0; k <= Columns; k++)
        {
            var rag = Noise.Hash(k, strand.Strand, Messy ? 11 : 17) - 0.5f;
            var y = Shape.UncutY + (Messy ? rag * 0.3f - (k % 2 == 1 ? 0.1f : 0f) : rag * 0.08f);
            lengths[k] = MathF.Max(strand.SAtHeight((float)k / Columns, _ => y), cutS[k] + 0.15f);
        }
        return lengths;
    }
}
