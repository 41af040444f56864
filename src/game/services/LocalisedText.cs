using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Services;

/// <summary>Fills the text widget on its object from <see cref="key"/> each time the object becomes active.</summary>
public sealed class LocalisedText : Component
{
    public string key = "";

    protected override void OnEnable()
    {
        var text = GetComponent<Text>();
        if (text == null)
        {
            Log.Warning($"LocalisedText on '{Name}' has no text widget to fill");
            return;
        }
        text.Value = LocalisationManager.Localise(key);
    }
}
