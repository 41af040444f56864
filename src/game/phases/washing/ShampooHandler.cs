using Salon.Platform.Physics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Washing;

/// <summary>
/// A foam patch on the head: its foam fades in once the hands have touched it and fades out
/// again when the shower's water reaches it (or when the shower is done).
/// </summary>
public sealed class ShampooHandler : Component, ITriggerReceiver
{
    public const string FoamOp = "_FoamOp";
    public const string FlowTime = "_FlowTime";
    public const string WaterTag = "Water";
    private const float FadeStep = 0.03f;

    public bool foamActivated;
    public bool washingActivated;
    public float foamOpacity;
    public float flowTime;

    /// <summary>Once this shower has washed the foam away, whatever lather it missed goes too.</summary>
    public ShowerHandle? rinsingShower;

    private Renderer? mRenderer;

    /// <summary>The patch's own material.</summary>
    public Material? PatchMaterial => mRenderer?.Material;

    public void ActivateFoam() => foamActivated = true;

    public void FadeOut()
    {
        foamActivated = false;
        washingActivated = true;
    }

    /// <summary>The water rinses the patch.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(WaterTag)) FadeOut();
    }

    protected override void Awake()
    {
        mRenderer = GetComponent<Renderer>();
        flowTime = PatchMaterial?.GetFloat(FlowTime) ?? 0f;
    }

    /// <summary>Each customer's head starts without foam, also after the last one was rinsed.</summary>
    protected override void OnEnable()
    {
        foamActivated = false;
        washingActivated = false;
        foamOpacity = 0f;
        SetFoam(0f);
    }

    protected override void Update()
    {
        if (foamActivated && foamOpacity < 1f)
        {
            foamOpacity += FadeStep;
            if (foamOpacity > 1f)
            {
                SetFoam(1f);
                foamActivated = false;
            }
            else SetFoam(foamOpacity);
        }
        if (!washingActivated && foamOpacity > 0f && rinsingShower is { IsActiveAndEnabled: true, showerEnded: true }) FadeOut();
        if (!washingActivated) return;
        if (foamOpacity > 0f)
        {
            foamOpacity -= FadeStep;
            SetFoam(foamOpacity);
        }
        if (flowTime < -2f)
        {
            flowTime += 0.1f;
            PatchMaterial?.SetFloat(FlowTime, -2f);
        }
    }

    private void SetFoam(float opacity)
    {
        PatchMaterial?.SetFloat(FoamOp, opacity);
        ShowOpacity(opacity);
    }

    /// <summary>The sprite shows the foam's opacity too, so the patch fades on screen.</summary>
    private void ShowOpacity(float opacity)
    {
        if (mRenderer != null) mRenderer.Color = mRenderer.Color.WithAlpha(Math.Clamp(opacity, 0f, 1f));
    }
}
