namespace Salon.Game.Services;

/// <summary>A yes/no question a screen or phase can put to the player; each answer runs its callback once.</summary>
public interface IConfirmation
{
    void ShowConfirmation(Action? positiveCallback, Action? negativeCallback);
}
