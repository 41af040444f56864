using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>The widgets of one upgrade card.</summary>
internal sealed record SalonLine(Text Name, Text Level, Button Buy, Button Video, SceneObject Arrow);
