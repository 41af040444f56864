/*
 * Connects the collection gallery to the ScreenState flow by supplying its scene object and
 * running GoBack on its back event while listening is on.
 */
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>The collection gallery.</summary>
public class CollectionState : ScreenState
{
    public CollectionUi? mCollectionUi;

    protected override SceneObject? Screen => mCollectionUi?.SceneObject;

    protected override void ListenForBack(bool listen)
    {
        if (mCollectionUi == null) return;
        if (listen) mCollectionUi.OnBackClicked += GoBack;
        else mCollectionUi.OnBackClicked -= GoBack;
    }
}
