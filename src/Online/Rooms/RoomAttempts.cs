namespace VarnelApp.Online;

/// <summary>The patience that creating and joining a room have in common.</summary>
internal static class RoomAttempts
{
    public const string ConnectFailed = "LOADING_ERROR_MULTIPLAYER_SERVER_CONNECT_FAILED";

    private const int MaxTries = 10;
    private const float Pause = 0.25f;

    /// <summary>
    /// Connects, then repeats an attempt until <paramref name="isSettled"/> holds after one, or the tries run out.
    /// </summary>
    public static IEnumerator<Wait> Run(Action attempt, Func<bool> isSettled, Action<string> onFailed)
    {
        var client = RoomClient.Current;
        if (!client.IsConnected)
        {
            client.Connect(AdminSettings.GameVersion);
            yield return Wait.Seconds(Pause);
        }

        for (var tries = 0; tries < MaxTries; tries++)
        {
            attempt();
            if (client.IsEntering)
            {
                yield return Wait.Until(() => !client.IsEntering);
            }

            if (isSettled())
            {
                yield break;
            }

            yield return Wait.Seconds(Pause);
        }

        Log.Error("Failed To Join Room");
        onFailed(client.ConnectFailure);
    }
}
