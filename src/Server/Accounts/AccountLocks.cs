namespace VarnelApp.Server;

/// <summary>
/// Takes the requests for one account in turn, so that guesses sent side by side all count towards the lockout.
/// </summary>
internal sealed class AccountLocks
{
    private readonly SemaphoreSlim[] _stripes = [.. Enumerable.Range(0, 64).Select(_ => new SemaphoreSlim(1))];

    public async Task<Held> Take(string username)
    {
        var stripe = _stripes[(uint)username.ToUpperInvariant().GetHashCode() % _stripes.Length];
        await stripe.WaitAsync();
        return new Held(stripe);
    }

    internal readonly struct Held(SemaphoreSlim stripe) : IDisposable
    {
        public void Dispose() => stripe.Release();
    }
}
