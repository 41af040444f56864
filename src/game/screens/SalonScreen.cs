using Salon.Game.Content.Salon;
using Salon.Platform.Audio;
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>What the salon builder hands to the salon state: the screen, its camera, the two rooms and the upgrade sound.</summary>
public sealed record SalonScreen(SalonUi Ui, SceneObject Camera, SalonRoom[] Rooms, AudioClip? UpgradeSound);
