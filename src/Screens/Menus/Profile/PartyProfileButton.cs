/*
 * Fills one place in the party. The place's Init throws away whatever it held, builds a fresh
 * portrait with the factory it was given, and passes on the character and click action. The
 * portrait then shows the hero and takes clicks, or stands nameless and disabled when the
 * character is null.
 */
namespace VarnelApp.Screens;

/// <summary>A hero's portrait and name, which open the character sheet.</summary>
public sealed class PartyProfileButton : Component
{
    public SetSpritesFromPath _playerImage = null!;
    public Label _playerName = null!;
    public SceneObject _textContainer = null!;

    public void Init(CharacterModel? character, Action onClick)
    {
        if (character is null)
        {
            DefaultInit();
        }
        else
        {
            CharacterPortraitInit(character, onClick);
        }
    }

    public void CharacterPortraitInit(CharacterModel character, Action onClick)
    {
        Object.Require<Button>().Interactable = true;
        Object.OnClick(onClick);
        _textContainer.SetActive(true);
        (_playerImage.SelectedImagePath, _playerName.Text) = (character.CharacterPortraitFilePath, character.Name);
    }

    public void DefaultInit()
    {
        // An empty place has nothing to open, so the click action given to Init is dropped here.
        Object.Require<Button>().Interactable = false;
        _textContainer.SetActive(false);
        (_playerImage.SelectedImagePath, _playerName.Text) = (null, "");
    }
}

/// <summary>A place in the party profile, empty until it is given a character.</summary>
public sealed class PartyProfileCharacterPortraitIstantiate(Func<SceneObject> _characterProtrait) : Component
{
    public void Init(CharacterModel? character, Action onClick)
    {
        // Clearing first lets a place be filled again without portraits piling up in it.
        Object.DestroyChildren();
        Object.AddChild(_characterProtrait()).Require<PartyProfileButton>().Init(character, onClick);
    }
}
