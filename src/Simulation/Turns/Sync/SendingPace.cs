namespace VarnelApp.Simulation;

/// <summary>
/// How much the replicated store sends each second: well below what the server lets one account send, whatever the other
/// members do to make this device answer, resend or catch newcomers up. One send may overdraw it, so that no entry is too large
/// to go; it then waits until the overdraft is paid back.
/// </summary>
internal sealed class SendingPace
{
    // The server allows 100 commands a second, 400 at once; the rest is for the room's other commands.
    public const double CommandsPerSecond = 40;
    public const double CommandBurst = 160;

    // The server allows 1 MiB a second, 8 MiB at once. The burst with the largest message overdrawn stays within that.
    public const double CharactersPerSecond = 512 * 1024;
    public const double CharacterBurst = 2 << 20;

    private double _commands = CommandBurst;
    private double _characters = CharacterBurst;
    private double? _stamp;

    public bool CanSend
    {
        get
        {
            Refill();
            return _commands >= 1 && _characters > 0;
        }
    }

    public void Spend(int characters)
    {
        Refill();
        _commands--;
        _characters -= characters;
    }

    private void Refill()
    {
        var now = Clock.Current.RealTime;
        var elapsed = Math.Max(0, now - (_stamp ?? now));
        _stamp = now;
        _commands = Math.Min(CommandBurst, _commands + (elapsed * CommandsPerSecond));
        _characters = Math.Min(CharacterBurst, _characters + (elapsed * CharactersPerSecond));
    }
}
