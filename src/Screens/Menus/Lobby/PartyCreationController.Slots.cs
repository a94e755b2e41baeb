/*
 * Reads the shared slots with GetCharacterArray and turns them into what the lobby shows:
 * UpdateDisplay hands one array to the banners, the buttons and the status line, so that all three
 * agree. The click handlers go the other way and ask for a place to be reserved, filled or
 * emptied, but do nothing while IsLeaving holds. A slot with a player but no character counts as
 * awaited, and one such slot is enough to keep the party from launching.
 */
using VarnelApp.Online;
using static VarnelApp.Online.NetworkGameState;

namespace VarnelApp;

// Who sits where, and whether the party may set out.
public sealed partial class PartyCreationController
{
    public static bool IsCharacterJoining(IReadOnlyList<JoiningSlot> slots) => slots.Any(IsAwaited);

    /// <summary>
    /// Ignores case, so a host "Ada" matches a character of user "ada".
    /// </summary>
    public static bool DoesHostHaveCharacter(IReadOnlyList<JoiningSlot> slots) =>
        slots.Any(slot => string.Equals(slot.Character?.UserId, HostUserId, StringComparison.OrdinalIgnoreCase));

    public void UpdateDisplay()
    {
        var slots = GetCharacterArray();
        UpdateCharacterDisplay(slots);
        UpdateButtons(slots);
        UpdateStatus(slots);
    }

    public void OnAddCharacterButtonClicked(PartyCreationCharacterController slot) => ChooseCharacter(slot, previous: null);

    /// <summary>
    /// The character is read before ChooseCharacter reserves the place, so that it can be put back
    /// afterwards.
    /// </summary>
    public void OnChangeCharacterButtonClicked(PartyCreationCharacterController slot) =>
        ChooseCharacter(slot, GetCharacterArray()[slot.position].Character);

    public void OnRemoveCharacterButtonClicked(PartyCreationCharacterController slot)
    {
        if (!IsLeaving)
        {
            RequestSlotRemoval(slot.position);
            UpdateDisplay();
        }
    }

    /// <summary>
    /// The pattern is false for a null or empty Player as well as for a place that has its
    /// character.
    /// </summary>
    private static bool IsAwaited(JoiningSlot slot) => slot is { Player.Length: > 0, Character: null };

    private static bool IsOwn(JoiningSlot slot) => slot.Player is { } user && LoginManager.Required.IsLocalUser(user);

    private static bool CanLaunch(IReadOnlyList<JoiningSlot> slots) => DoesHostHaveCharacter(slots) && !IsCharacterJoining(slots);

    private void UpdateCharacterDisplay(IReadOnlyList<JoiningSlot> slots)
    {
        // Zip pairs by order and stops at the shorter list, so addCharacterButtons must be in slot
        // order. In a new party with MaxPlayers 4, positions 0 to 3 are active and higher ones are
        // not.
        foreach (var (view, slot) in addCharacterButtons.Zip(slots))
        {
            // A saved party has exactly the places it had, whatever the pack allows by now.
            view.Object.SetActive(Party.isContinue ? !string.IsNullOrEmpty(slot.Player) : view.position < Pack.MaxPlayers);
            if (slot.Character is { } character)
            {
                view.ShowCharacter(character);
            }
            else if (slot.Player is { Length: > 0 } player)
            {
                view.ShowCharacterJoining(player);
            }
            else if (Party.isContinue)
            {
                view.ShowInvalidSlot();
            }
            else
            {
                view.ShowVacantSlot();
            }
        }
    }

    private void UpdateButtons(IReadOnlyList<JoiningSlot> slots)
    {
        partyLaunchButton.Object.SetActive(IsHost);
        inviteButton.Object.SetActive(IsHost && Pack.AllowMultiplePlayerLogins);
        ButtonUI.SetButtonInteractable(partyLaunchButton, CanLaunch(slots));
    }

    private void UpdateStatus(IReadOnlyList<JoiningSlot> slots)
    {
        // The order of the branches below matters. A guest with no place in a new party is asked
        // to add a character before being told to wait for the host. For the host, an awaited
        // player comes before a missing character of the host's own, and the last branch shows the
        // room id or, with no room, hides the line.
        var awaited = slots.FirstOrDefault(IsAwaited).Player;
        if (!IsHost && !Party.isContinue && !slots.Any(IsOwn))
        {
            _status.Show("PARTY_CREATION_ADD_TO_GO_ALONG");
        }
        else if (!IsHost)
        {
            _status.ShowWait("PARTY_CREATION_WAITING_FOR_HOST", HostUserId);
        }
        else if (awaited is not null && Party.isContinue && !RoomNetworkingManager.IsConnectedToGame())
        {
            _status.Show("PARTY_CREATION_INVITE_ABSENT", awaited);
        }
        else if (awaited is not null)
        {
            _status.ShowWait("PARTY_CREATION_WAITING_FOR_PLAYER", awaited);
        }
        else if (!DoesHostHaveCharacter(slots))
        {
            _status.Show("PARTY_CREATION_ADD_YOUR_OWN");
        }
        else
        {
            _status.Show(Party.partyRoomId is null ? null : "PARTY_CREATION_ROOM_OPEN", Party.partyRoomId ?? "");
        }
    }

    /// <param name="previous">Gets its place back if nobody is chosen.</param>
    private void ChooseCharacter(PartyCreationCharacterController slot, CharacterModel? previous)
    {
        if (IsLeaving)
        {
            return;
        }

        // Holds the place while the user chooses. On a device that is not primary, the method ends
        // with joiningParty still true.
        ReserveSlot(slot.position);
        Game.joiningParty = true;
        if (!IsPrimary)
        {
            AccountLoginController.OpenCharactersOf(0);
            return;
        }

        accountPopup.ShowAccountChooser(slot.position, _ =>
        {
            // Its owner may have signed out in the chooser meanwhile.
            if (previous is not null && LoginManager.Required.IsLocalUser(previous.UserId))
            {
                RequestCharacterAdd(previous);
            }

            // Comes after the request above, so this method does not release the place before the
            // old character is asked back.
            ClearReservedSlot();
            Game.joiningParty = false;
        });
    }
}
