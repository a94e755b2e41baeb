namespace VarnelAdv;

/// <summary>
/// Adds up what the pack and all its adventures have to fetch, so that the one question before a first download names the
/// whole of it: the adventures' files follow the pack's without a question of their own.
/// </summary>
internal static class DownloadSurvey
{
    /// <summary>
    /// Puts the question once, unless it has been put or nothing is new, and then goes on. A survey that fails on the way
    /// leaves the question to the pack's download, which reports the failure where the player can try again.
    /// </summary>
    public static IEnumerator<Wait> AskOnce(string packId, string branch, Action onAgreed)
    {
        if (AssetFileHandler.HasAcceptedDownload || Device.Current.Services.Find<IDownloadPrompt>() is not { } prompt)
        {
            onAgreed();
            yield break;
        }

        var files = VarnelFileManager.Required;
        var (bytes, failed) = (0L, false);
        files.InitializeForIp(packId, branch, null, _ => failed = true);

        // Only the first download is reckoned whole. Asking the server of every adventure at each start of an installed game
        // would hold the loading screen up by half a second, and its updates are asked about as they come.
        if (!failed && files.GetAssetFileHandlerForId(packId) is { HasStoredFiles: true })
        {
            onAgreed();
            yield break;
        }

        List<string>? adventures = null;
        if (!failed)
        {
            AdvManager.Required.GetMasterList(
                branch, list => adventures = [.. list.Adventures.Select(entry => entry.ID).Distinct()], _ => failed = true);
        }

        yield return Wait.Until(() => adventures is not null || failed);
        if (!failed)
        {
            files.InitializeForAdventures(packId, adventures!, branch, null, _ => failed = true);
        }

        foreach (var id in failed ? [] : adventures!.Prepend(packId))
        {
            var measured = false;
            files.GetAssetFileHandlerForId(id)?.CheckIfNewerAssetsAvailable(
                (keys, manifest) => (bytes, measured) = (bytes + AssetFileHandler.SizeOf(keys, manifest), true),
                _ => failed = true);
            yield return Wait.Until(() => measured || failed);
        }

        if (failed || bytes == 0)
        {
            onAgreed();
            yield break;
        }

        AssetFileHandler.HasAcceptedDownload = true;
        AssetFileHandler.Ask(prompt, bytes, onAgreed);
    }
}
