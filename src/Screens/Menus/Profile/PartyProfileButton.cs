namespace VarnelApp.Screens;

/// <summary>A hero's portrait and name, which open the character sheet.</summary>
public sealed class PartyProfileButton : Component
{
    public SetSpritesFromPath _playerImage = null!;
    public Label _playerName = null!;
    public SceneObject _textContainer = null!;

    public void Init(CharacterModel? character, Action onClick)
    {
        Object.Require<Button>().Interactable = character is not null;
        Object.OnClick(onClick);
        _textContainer.SetActive(character is not null);
        _playerImage.SelectedImagePath = character?.CharacterPortraitFilePath;
        _playerName.Text = character?.Name ?? "";
    }
}

/// <summary>A place in the party profile, empty until it is given a character.</summary>
public sealed class PartyProfileCharacterPortraitIstantiate(Func<SceneObject> _characterProtrait) : Component
{
    public void Init(CharacterModel? character, Action onClick)
    {
        Object.DestroyChildren();
        Object.AddChild(_characterProtrait()).Require<PartyProfileButton>().Init(character, onClick);
    }
}
