namespace VarnelApp.Online;

/// <summary>Runs requests side by side and reports once, after the last reply: success, or the first error.</summary>
internal static class Batch
{
    /// <summary>Starts one request, which must call exactly one of the callbacks.</summary>
    public delegate void Request<in T>(T item, Action onSuccess, Action<string> onError);

    public static void Run<T>(IEnumerable<T> items, Request<T> request, Action? onSuccess, Action<string>? onError)
    {
        // One more than the requests, so that a reply that comes at once cannot end the batch early.
        var outstanding = 1;
        string? firstError = null;
        foreach (var item in items.ToList())
        {
            outstanding++;
            request(item, () => Answered(null), Answered);
        }

        Answered(null);

        void Answered(string? error)
        {
            firstError ??= error;
            if (--outstanding > 0)
            {
                return;
            }

            if (firstError is null)
            {
                onSuccess?.Invoke();
            }
            else
            {
                onError?.Invoke(firstError);
            }
        }
    }
}
