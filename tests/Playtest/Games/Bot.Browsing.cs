using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Playtest;

// Players open menus, sheets and tooltips at any moment. None of that may change the game, or miss it when it moves on.
public sealed partial class Bot
{
    private const int LooksBetweenWhims = 150;

    private bool _mayBeBrowsing;

    /// <summary>Returns whether the bot is busy with something other than the game.</summary>
    private bool Browse()
    {
        if (_mayBeBrowsing && NextStepOfBrowsing() is { } step)
        {
            seat.TryClick(step);
            return true;
        }

        _mayBeBrowsing = _own.OneIn(LooksBetweenWhims);
        if (_mayBeBrowsing)
        {
            var touches = Game.currentCombat is null ? [] : OnScreen<TapOrHoldRegion>();
            if (touches.Count > 0 && _own.OneIn(2))
            {
                seat.TryClick(_own.Any(touches).Object, PointerButton.Right);
            }
            else if (Named("MenuButton") is { } menu)
            {
                seat.TryClick(menu);
            }
        }

        return _mayBeBrowsing;
    }

    private SceneObject? NextStepOfBrowsing() => SceneHost.Current.Active.Name switch
    {
        SceneNames.PartyProfile when _own.OneIn(2) => _own.Any(OnScreen<PartyProfileButton>()).Object,
        SceneNames.PartyProfile or SceneNames.ManageCharacter => Named("BackButton"),
        _ => Named("PartyProfile") is { } profile && _own.OneIn(2) ? profile : Named("Dismiss"),
    };
}
