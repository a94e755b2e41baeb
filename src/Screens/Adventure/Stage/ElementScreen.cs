namespace VarnelApp.Screens;

/// <summary>The controller of a screen that shows one scene element, from the moment the element knows what it offers.</summary>
public abstract class ElementScreen<TModel> : Component where TModel : ShownElementModel
{
    /// <summary>The element this screen was made for. It stays on show while the screen fades, when another is current.</summary>
    protected TModel Model { get; private set; } = null!;

    protected bool IsReady { get; private set; }

    protected static List<CharacterModel> Party => GameStateManager.Required.characters;

    protected abstract void Init();

    protected override void Start()
    {
        // There is none when the player quit while the screen was loading.
        if (GameStateManager.Required.currentElement is TModel model)
        {
            Model = model;
            model.WhenOpen(() =>
            {
                if (this.IsAlive())
                {
                    Init();
                    IsReady = true;
                }
            });
        }
    }
}
