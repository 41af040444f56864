using System.Numerics;
using Salon.Game.Scene;
using Salon.Platform.Cameras;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>The main camera with its brain, and the nine camera set-ups the camera manager switches between.</summary>
public static class CameraRigBuilder
{
    public static CameraManager Build(SceneObject parent)
    {
        var main = new SceneObject("Main Camera", parent);
        main.AddComponent<Camera>();
        var manager = parent.AddComponent<CameraManager>();
        manager.cameraBrain = main.AddComponent<CameraBrain>();
        var stage = SceneLayout.PlayStage;
        manager.cam_Hub = SetUp(parent, "cam_Hub", SceneLayout.HubRoom, 3.6f);
        manager.cam_base = SetUp(parent, "cam_base", stage + new Vector3(0f, -0.9f, 0f), 2.5f);
        manager.cam_step1 = SetUp(parent, "cam_step1", stage + new Vector3(0f, -1f, 0f), 1.4f);
        manager.cam_step2 = SetUp(parent, "cam_step2", stage + new Vector3(0f, -0.5f, 0f), 1.9f);
        manager.cam_step3_shampoo = SetUp(parent, "cam_step3_shampoo", stage + new Vector3(3.5f, -0.8f, 0f), 1.9f);
        manager.cam_step3_washing = SetUp(parent, "cam_step3_washing", stage + new Vector3(3.5f, -0.9f, 0f), 1.6f);
        manager.cam_step4 = SetUp(parent, "cam_step4", stage + new Vector3(0f, -0.2f, 0f), 1.3f);
        manager.cam_cutScene = SetUp(parent, "cam_cutScene", SceneLayout.Spotlight, 3f);
        manager.cam_insta = SetUp(parent, "cam_insta", SceneLayout.Photo, 3f);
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
