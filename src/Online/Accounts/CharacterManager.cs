using VarnelAdv.AuthModels;

namespace VarnelApp.Online;

/// <summary>
/// Keeps each signed-in account's list of characters in step with the server, and offers the pack's ready-made ones.
/// </summary>
public sealed class CharacterManager : SingletonBehavior<CharacterManager>
{
    private readonly CharacterCloudAPI _cloudApi = new();

    public List<CharacterModel> HostCharacters => LoginManager.Required.HostCharacters;

    private static IPModel Pack => IPManager.Required.CurrentIP;

    public CharacterModel? GetCharacterById(string? id) => HostCharacters.Find(character => character.ID == id);

    /// <summary>
    /// Rebuilds the account's list from the server, leaving out the records that cannot be read. Unless the server answered
    /// for every character, the list stays as it is.
    /// </summary>
    public void RefreshCharacters(UserAccountInfo user, Action? onCompletion, Action<string>? onError = null)
    {
        var refresh = ++user.RefreshCount;
        List<CharacterModel> before = [.. user.Characters];
        List<CharacterModel> stored = [];
        List<UnreadableCharacter> unreadable = [];
        _cloudApi.GetCharacterData(
            user,
            stored.Add,
            Replace,
            message =>
            {
                Log.Error($"***** FAILED TO DOWNLOAD Character Data: {message}");
                onError?.Invoke(message);
            },
            record =>
            {
                Log.Error($"The stored character {record.ID ?? "without an ID"} (record {record.DatabaseID}) cannot be read, "
                    + $"so it is left out and kept on the server as it is: {record.Reason}");
                unreadable.Add(record);
            });

        void Replace()
        {
            if (refresh == user.RefreshCount)
            {
                // What the player saved or deleted in the meantime is newer than what was read.
                var saved = user.Characters.Except(before).ToList();
                var gone = before.Except(user.Characters).Select(character => character.ID).ToHashSet();
                stored.RemoveAll(character => gone.Contains(character.ID));
                user.Characters.Clear();
                user.Unreadable = unreadable;
                foreach (var character in stored.Concat(saved))
                {
                    AddOrUpdateCharacter(character, user);
                }

                AddPreMadeCharactersToUser(user);
                PutInOrder(user.Characters);
            }

            onCompletion?.Invoke();
        }
    }

    /// <summary>
    /// The pack's ready-made characters first, in the pack's order, then the account's own in the order of their making, so
    /// that a list reads the same on every visit, whether or not a ready-made one has been saved since.
    /// </summary>
    private static void PutInOrder(List<CharacterModel> characters)
    {
        var templates = Pack.PreMadeCharacterInfo.PreMadeCharacters.ConvertAll(template => template.ID);
        var ordered = characters.OrderBy(character => templates.IndexOf(character.ID) is var at and >= 0 ? at : int.MaxValue)
            .ToList();
        characters.Clear();
        characters.AddRange(ordered);
    }

    public void RefreshAllCharacters(Action? onCompletion, Action<string>? onError = null) =>
        Batch.Run(LoginManager.Required.SignedIn, RefreshCharacters, onCompletion, onError);

    public void DownloadCharacterData(
        UserAccountInfo user, Action<CharacterModel>? onCharacterRetrieved, Action? onCompletion, Action<string>? onError) =>
        _cloudApi.GetCharacterData(user, onCharacterRetrieved, onCompletion, onError);

    /// <summary>Ignores a character of another pack or record version.</summary>
    public void AddOrUpdateCharacter(CharacterModel character, UserAccountInfo? user)
    {
        if (user is null || character.IPID != Pack.IPInfo.ID || !character.IsCorrectVersion())
        {
            return;
        }

        if (user.Characters.FindIndex(listed => listed.ID == character.ID) is var index and >= 0)
        {
            user.Characters[index] = character;
        }
        else
        {
            user.Characters.Add(character);
        }
    }

    public void SaveAndUploadCharacter(
        CharacterModel character, UserAccountInfo? user, Action? onSuccess, Action<string>? onError)
    {
        AddOrUpdateCharacter(character, user);
        UploadSingleCharacterData(character, user, onSuccess, onError);
    }

    public void UploadSingleCharacterData(
        CharacterModel character, UserAccountInfo? user, Action? onSuccess, Action<string>? onError) =>
        _cloudApi.StoreCharacterData([character], user, onSuccess, onError);

    /// <summary>Uploads every character of every signed-in account, and reports once.</summary>
    public void UploadAllPlayersCharacterData(Action? onSuccess, Action<string>? onError) => Batch.Run(
        LoginManager.Required.SignedIn,
        (user, done, failed) => _cloudApi.StoreCharacterData(user.Characters, user, done, failed),
        onSuccess,
        onError);

    /// <summary>The character leaves the list when the server has deleted it, just before <paramref name="onSuccess"/>.</summary>
    public void DeleteCharacter(CharacterModel character, UserAccountInfo? user, Action? onSuccess, Action<string>? onError) =>
        _cloudApi.DeleteCharacterData(character, user, () =>
        {
            user!.Characters.RemoveAll(listed => listed.ID == character.ID);
            onSuccess?.Invoke();
        }, onError);

    /// <summary>Adds none in place of a stored copy that cannot be read, since uploading it would overwrite that copy.</summary>
    public void AddPreMadeCharactersToUser(UserAccountInfo user)
    {
        foreach (var template in Pack.PreMadeCharacterInfo.PreMadeCharacters)
        {
            var isUnreadable = user.Unreadable.Any(record => record.ID == template.ID);
            if (!isUnreadable && !user.Characters.Exists(character => character.ID == template.ID))
            {
                user.Characters.Add(CreatePremadeCharacter(user, template));
                Log.Info($"Added Pre-Made character {template.CharacterName}");
            }
        }
    }

    /// <summary>The character keeps the template's ID, so an account has at most one made from each template.</summary>
    public CharacterModel CreatePremadeCharacter(UserAccountInfo user, PremadeCharacterData template)
    {
        var character = new CharacterModel
        {
            ID = template.ID,
            CharacterClassId = template.ClassID ?? "",
            Name = CharacterNames.Clean(template.CharacterName),
            CharacterPortraitFilePath = template.PortraitFilepath ?? "",
            UserId = user.Username,
        };
        character.ResetAbilityData(new CharacterAbilityData(character.ID, [.. template.StartingAbilities], [], []));
        character.AddStartingTags(template.StartingTags);
        character.SetupStatistics(template.StartingStatistics);
        return character;
    }
}
