using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Rewards;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>
/// A hub customer anchor with the game's customer templates, beside a play-phase controller and a
/// reward controller, with small stand-in hair textures under the base-colour folders.
/// </summary>
internal sealed class CustomerRig
{
    // The templates are assets: built once, every test instantiates its own copies.
    private static readonly Lazy<SceneObject> OrdinaryTemplate = new(() => CustomerTemplate.Build(vip: false));
    private static readonly Lazy<SceneObject> VipTemplate = new(() => CustomerTemplate.Build(vip: true));

    public CustomerRig()
    {
        Resources.RegisterFolder(HairData.StraightFolder, name => new Texture(2, 2, "Straight" + name));
        Resources.RegisterFolder(HairData.MessyFolder, name => new Texture(2, 2, "Messy" + name));
        CustomerResources.Register();
        Play = new PlayPhasesRig();
        Rewards = BuildRewards(World);
        Rewards.OnRewardsComplete += () => RewardsCompleted = true;
        Anchor = World.CreateObject("CustomerAnchor").AddComponent<CharacterHandler>();
        Anchor.pf_character = OrdinaryTemplate.Value;
        Anchor.pf_vipCharacter = VipTemplate.Value;
        Anchor.OnPlayerEntered += () => Arrivals++;
    }

    public PlayPhasesRig Play { get; }
    public World World => Play.World;
    public PlayPhasesControl Control => Play.Control;
    public RewardPhasesControl Rewards { get; }
    public CharacterHandler Anchor { get; }
    public int Arrivals { get; private set; }
    /// <summary>Whether the last run of the rewards has ended.</summary>
    public bool RewardsCompleted { get; private set; }

    public static float WalkSeconds => CustomerAnimations.WalkSeconds(CustomerTemplate.DefaultWalkDistance);

    public Character Spawn(bool vip = false)
    {
        if (vip) Anchor.SpawnVipCharacter();
        else Anchor.SpawnCharacter();
        return Anchor.SceneObject.GetChild(Anchor.SceneObject.ChildCount - 1).GetComponent<Character>()!;
    }

    /// <summary>Runs the world for <paramref name="seconds"/> in frames of a thirtieth of a second.</summary>
    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 30f) World.Step(1f / 30f);
    }

    /// <summary>Runs the reward phases to their end, completing each that waits for its screen.</summary>
    public void FinishRewards()
    {
        RewardsCompleted = false;
        Rewards.OnEnter();
        for (var i = 0; i < 10 && !RewardsCompleted; i++) Rewards._OnPhaseComplete();
    }

    /// <summary>A dyed hair model in the chair: six straight strands, each with a material of its own.</summary>
    public SceneObject DyedHair()
    {
        var hair = new SceneObject("DyedHair");
        var straight = new SceneObject("Straight", hair);
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            var strand = new SceneObject("Strand" + i, straight);
            strand.AddComponent<SkinnedMeshRenderer>().SharedMaterial = new Material(HairData.OpaqueHairShader, "Dyed" + i);
        }
        hair.AddComponent<HairData>()._meshToStraight = straight;
        Control.CURR_HAIR = hair;
        return straight;
    }

    public static Material StrandMaterial(SceneObject straight, int strand) => straight.GetChild(strand).GetComponent<Renderer>()!.SharedMaterial!;

    private static RewardPhasesControl BuildRewards(World world)
    {
        var obj = new SceneObject("Rewards");
        obj.AddComponent<CelebrationState>();
        obj.AddComponent<ScoringState>();
        obj.AddComponent<ItemUnlockState>();
        obj.AddComponent<ToolUnlockState>();
        obj.AddComponent<TipJarState>();
        var control = obj.AddComponent<RewardPhasesControl>();
        world.Add(obj);
        return control;
    }
}
