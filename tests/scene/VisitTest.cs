using Salon.Game.Publisher;
using Salon.Platform.Sdk;
using Salon.Tests.Publisher;

namespace Salon.Tests;

/// <summary>
/// A fresh progress record and a recording SDK under the advert facade, whose videos end when the
/// test says; the facade's settings are put back afterwards.
/// </summary>
public abstract class VisitTest : FreshProgress, IDisposable
{
    private readonly IPublisherSdk _previousSdk = SdkController.Sdk;

    protected VisitTest()
    {
        SdkController.Sdk = Sdk;
        ResetFacade();
    }

    internal RecordingSdk Sdk { get; } = new();

    public new void Dispose()
    {
        SdkController.Sdk = _previousSdk;
        ResetFacade();
        base.Dispose();
    }

    private static void ResetFacade()
    {
        SdkController.m_videoParm = AdPositions.DjMfzs;
        SdkController.isAd = true;
        SdkController.isShowInad = false;
        SdkController.isYsAdOpen = false;
        SdkController.isOpenAdWhenRead = false;
    }
}
