using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>The hub's customer anchor: brings customers in, sends them away and says when one has arrived.</summary>
public class CharacterHandler : Component
{
    public SceneObject? pf_character;
    public SceneObject? pf_vipCharacter;
    public bool isCustomerDone;

    /// <summary>A customer has finished walking in.</summary>
    public event Action? OnPlayerEntered;

    public void SpawnCharacter() => Spawn(pf_character);

    public void SpawnVipCharacter() => Spawn(pf_vipCharacter);

    /// <summary>
    /// Has the pictures every customer of the kind shows (her face, limbs, shadow: the parts her
    /// template does not hide) copied to the screen on a worker thread before she comes, so the frame
    /// she appears in does not read them.
    /// </summary>
    public void ShowFigureAhead(bool vip)
    {
        if (!TexturesAhead.Presented || (vip ? pf_vipCharacter : pf_character) is not { } template) return;
        var pictures = new List<Texture>();
        foreach (var renderer in template.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var picture = renderer is SpriteRenderer sprite ? sprite.Sprite?.Texture : renderer.SharedMaterial?.MainTexture;
            if (picture != null && ShownIn(template, renderer.SceneObject) && !pictures.Contains(picture)) pictures.Add(picture);
        }
        Resources.MakeAhead(() => pictures.ForEach(TexturesAhead.Made));
    }

    // Shown as soon as she is: nothing between the part and the template is hidden.
    private static bool ShownIn(SceneObject template, SceneObject part)
    {
        for (var obj = part; obj != null && obj != template; obj = obj.Parent)
        {
            if (!obj.ActiveSelf) return false;
        }
        return true;
    }

    /// <summary>The customer in front walks out.</summary>
    public void MoveCharacterOut()
    {
        var customer = CurrentCustomer();
        if (customer == null)
        {
            Log.Warning("No customer at the anchor to send away");
            return;
        }
        customer.MoveCharaterOut();
    }

    public void PlayerEntered()
    {
        isCustomerDone = false;
        OnPlayerEntered?.Invoke();
    }

    /// <summary>
    /// The first customer under the anchor who has not been sent away yet. The one served before
    /// may still be on her way out when the next arrives, and she must not be sent twice.
    /// </summary>
    public Character? CurrentCustomer()
    {
        for (var i = 0; i < SceneObject.ChildCount; i++)
        {
            var child = SceneObject.GetChild(i);
            if (child.IsDestroyed) continue;
            var customer = child.GetComponent<Character>();
            if (customer != null && !customer.IsLeaving) return customer;
        }
        return null;
    }

    private void Spawn(SceneObject? template)
    {
        if (template == null)
        {
            Log.Warning($"Customer anchor '{Name}' has no customer template");
            return;
        }
        // Made in the open first, so she wakes and dresses for this level even while the hub is
        // hidden (the first customer comes while play is already running), then put in her place.
        World.Instantiate(template).SetParent(SceneObject);
    }
}
