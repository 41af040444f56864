namespace Salon.Platform.Sdk;

/// <summary>The program's lifetime as the game sees it: the game may ask to end it.</summary>
public static class Application
{
    /// <summary>Set once the game asked to quit; the program's frame loop ends and closes the window.</summary>
    public static bool QuitRequested { get; set; }

    public static void Quit() => QuitRequested = true;
}
