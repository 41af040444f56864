using System.Numerics;
using Salon.Platform.Cameras;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>The main camera with its brain, and the nine camera set-ups the camera manager switches between.</summary>
public static class CameraRigBuilder
{
    /// <summary>How far the longest hair hangs below the head's centre, and the mirror face reaches above its own.</summary>
    private const float HairReach = 3.4f;
    private const float MirrorFaceReach = 1.9f;

    /// <summary>The share of the screen's height the advert banner takes along the bottom edge (48 of 720).</summary>
    private const float BannerShare = 48f / 720f;

    /// <summary>The share of the screen's height kept along the top edge so the phase tabs and progress bar stay off her reflection's hair.</summary>
    private const float PhaseBarsShare = 48f / 720f;

    public static CameraManager Build(SceneObject parent, CameraPlaces places)
    {
        var main = new SceneObject("Main Camera", parent);
        main.AddComponent<Camera>();
        var manager = parent.AddComponent<CameraManager>();
        manager.cameraBrain = main.AddComponent<CameraBrain>();
        var head = places.PlayHead;
        var basin = places.PlayBasin;
        manager.cam_Hub = SetUp(parent, "cam_Hub", places.HubRoom, places.HubCameraSize);
        // The customer in the chair from behind, from her hair's ends up to her face in the mirror,
        // all of it above the banner and below the phase bars.
        var top = places.PlayMirrorFace.Y + MirrorFaceReach;
        var bottom = head.Y - HairReach;
        var half = (top - bottom) / (1f - BannerShare - PhaseBarsShare) / 2f;
        manager.cam_base = SetUp(parent, "cam_base", new Vector3(head.X, top + PhaseBarsShare * 2f * half - half, 0f), half);
        manager.cam_step1 = SetUp(parent, "cam_step1", head + new Vector3(0f, -2.2f, 0f), 1.5f);
        manager.cam_step2 = SetUp(parent, "cam_step2", head + new Vector3(0f, -0.5f, 0f), 2.7f);
        manager.cam_step3_shampoo = SetUp(parent, "cam_step3_shampoo", basin + new Vector3(0f, 0.8f, 0f), 2.8f);
        manager.cam_step3_washing = SetUp(parent, "cam_step3_washing", basin + new Vector3(0f, 0.6f, 0f), 2.4f);
        manager.cam_step4 = SetUp(parent, "cam_step4", head + new Vector3(0f, -0.2f, 0f), 1.9f);
        manager.cam_cutScene = SetUp(parent, "cam_cutScene", places.Spotlight, 3f);
        manager.cam_insta = SetUp(parent, "cam_insta", places.Photo, 3f);
        manager.SetHubCam();
        return manager;
    }

    private static VirtualCamera SetUp(SceneObject parent, string name, Vector3 position, float size)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var setUp = obj.AddComponent<VirtualCamera>();
        setUp.OrthographicSize = size;
        return setUp;
    }
}
