namespace VarnelApp.Toolkit;

/// <summary>Claims the Escape key for a dialog or a screen. Of all that are on show, only the one drawn last is told.</summary>
/// <param name="onEscape">Without an action the key is just kept from what lies behind.</param>
public sealed class EscapeHandler(Action? onEscape = null) : Component
{
    public Action? OnEscape { get; set; } = onEscape;

    internal static bool Offer(Display display)
    {
        var topmost = display.ShownObjects()
            .Select(node => node.Get<EscapeHandler>())
            .LastOrDefault(handler => handler is { IsActiveAndEnabled: true });

        // What is fading in or out takes no input, but still shields what is behind it.
        if (topmost is not null && CanvasGroup.AllAbove(topmost.Object, group => group.ReceivesPointer))
        {
            Guard.Run(topmost.OnEscape);
        }

        return topmost is not null;
    }
}
