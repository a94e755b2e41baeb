namespace VarnelApp.Server;

/// <summary>A server's settings. The stand-alone server reads them from server.json and TOLVAREN_SERVER_* variables.</summary>
public sealed record ServerOptions
{
    /// <summary>Where to listen, separated by semicolons. The default is a free port that only this machine can reach.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:0";

    /// <summary>The address for links in mail, when it is not the one listened on (behind a proxy, say).</summary>
    public string? PublicUrl { get; set; }

    /// <summary>Holds the database, and the outgoing mail when there is no mail server.</summary>
    public required string DataFolder { get; set; }

    /// <summary>The folder that content keys are relative to.</summary>
    public string ContentFolder { get; set; } = SampleContent.Folder;

    /// <summary>When set, apps with another title id are turned away.</summary>
    public string? TitleId { get; set; }

    public string ContentUsername { get; set; } = "content";

    /// <summary>The content-download account's password. Without one, content is open to all.</summary>
    public string? ContentPassword { get; set; }

    /// <summary>The cost of a password hash. Only tests should lower it.</summary>
    public int PasswordHashIterations { get; set; } = 220_000;

    /// <summary>
    /// Proxies whose word on the client's address is taken, separated by semicolons: addresses, or networks such as
    /// 10.0.0.0/8. The limits then count the address that they name in X-Forwarded-For; from anyone else it is ignored.
    /// </summary>
    public string? TrustedProxies { get; set; }

    /// <summary>Wrong passwords for one account from one client within <see cref="LockoutTime"/>, before it must wait.</summary>
    public int MaxFailedSignIns { get; set; } = 5;

    /// <summary>
    /// Wrong passwords for one account from all clients together within <see cref="LockoutTime"/>. Past it, only clients that
    /// the account was signed in from within <see cref="SavedSignInLifetime"/> may try a password for it.
    /// </summary>
    public int MaxFailedSignInsPerAccount { get; set; } = 50;

    public TimeSpan LockoutTime { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>Sign-ins of one account, by password or saved sign-in, within <see cref="SignInWindow"/>.</summary>
    public int MaxSignIns { get; set; } = 60;

    public TimeSpan SignInWindow { get; set; } = TimeSpan.FromHours(1);

    /// <summary>
    /// Sessions that one account keeps, and as many saved sign-ins. A new one ends the one that has gone unused longest.
    /// </summary>
    public int MaxSessionsPerAccount { get; set; } = 20;

    public TimeSpan SessionLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>A saved sign-in that goes unused this long stops working, and is cleared away.</summary>
    public TimeSpan SavedSignInLifetime { get; set; } = TimeSpan.FromDays(90);

    public TimeSpan ResetLinkLifetime { get; set; } = TimeSpan.FromHours(1);

    /// <summary>A room connection that stays silent this long is dead. Clients speak every two seconds.</summary>
    public TimeSpan ConnectionTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Accounts that one client address may register in <see cref="RegistrationWindow"/>.</summary>
    public int MaxRegistrations { get; set; } = 20;

    public TimeSpan RegistrationWindow { get; set; } = TimeSpan.FromHours(1);

    /// <summary>Recovery mails that one address may be sent in <see cref="RecoveryMailWindow"/>, whatever its accounts.</summary>
    public int MaxRecoveryMails { get; set; } = 3;

    public TimeSpan RecoveryMailWindow { get; set; } = TimeSpan.FromHours(1);

    /// <summary>Recovery mails that one client may ask for in <see cref="RecoveryMailWindow"/>, to any addresses.</summary>
    public int MaxRecoveryRequests { get; set; } = 10;

    /// <summary>Without a mail server, only this many of the newest mails are kept in the data folder.</summary>
    public int MaxKeptMails { get; set; } = 200;

    public int MaxCharactersPerAccount { get; set; } = 100;

    /// <summary>Characters that one account may keep of one content pack.</summary>
    public int MaxCharactersPerPack { get; set; } = 30;

    /// <summary>The largest character record, in characters. The game's are a few thousand.</summary>
    public int MaxCharacterSize { get; set; } = CharacterFunctions.MaxRecordSize;

    /// <summary>Room connections that one account may hold open at once, on all its devices together.</summary>
    public int MaxRoomConnectionsPerAccount { get; set; } = 8;

    /// <summary>How many joins by a wrong code an account may make in a row before it must wait between them.</summary>
    public int FreeJoinFailures { get; set; } = 3;

    /// <summary>The wait after the first wrong code beyond the free ones. It doubles with each further one.</summary>
    public TimeSpan JoinFailureWait { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>The longest wait between tries, however many wrong codes came before.</summary>
    public TimeSpan MaxJoinWait { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>
    /// One wrong code is forgotten each time this passes. Entering a room forgets none, so that guesses mixed with joins of a
    /// room of one's own still add up.
    /// </summary>
    public TimeSpan JoinFailureDecay { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The commands that one account may send each second on average, over all its room connections together and across
    /// reconnects. A game sends a few; whoever sends more than this or the burst allows is hung up.
    /// </summary>
    public double RoomCommandsPerSecond { get; set; } = 100;

    /// <summary>The commands that one account may send at once, after a quiet spell.</summary>
    public int RoomCommandBurst { get; set; } = 400;

    /// <summary>The bytes of content that one account may send each second on average, over all its room connections.</summary>
    public double RoomBytesPerSecond { get; set; } = 1 << 20;

    /// <summary>The bytes of content that one account may send at once. It must hold the largest message.</summary>
    public int RoomByteBurst { get; set; } = 2 * Wire.MaxRoomMessageBytes;

    public SmtpOptions Smtp { get; set; } = new();
}

/// <summary>The mail server. Without a host, mail is written to the data folder.</summary>
public sealed record SmtpOptions
{
    public string? Host { get; set; }

    public int Port { get; set; } = 587;

    public string? Username { get; set; }

    public string? Password { get; set; }

    public string From { get; set; } = "tolvaren@localhost";
}
