/*
 * Turns a content key into a downloaded text or byte array in two steps: the address service
 * resolves the key to an address, then a routine on this behavior fetches it. The HTTP work runs
 * outside the routine, which only polls progress once a frame, while the answer reaches the
 * callbacks through Finish. Failures of either step arrive at the same error callback as a
 * ContentError with a localized message.
 */
using static VarnelAdv.ContentError;

namespace VarnelAdv;

/// <summary>Downloads files of the content server. It keeps nothing and never retries: each call is one download.</summary>
public sealed class ContentManager : SingletonBehavior<ContentManager>
{
    /// <summary>The seconds a request may take, body included.</summary>
    public float requestTimeout = 600;
    public bool _verboseDebugging = true;

    public static bool UseCDN() => false;

    /// <summary>File storages answer 403 for a file that does not exist.</summary>
    public static bool IsNotFoundResponseCode(int responseCode) => responseCode is 403 or 404;

    /// <summary>
    /// Only NOT_FOUND has a text of its own; the other codes share the general one. No retry action
    /// is attached, so a caller that offers one must build its own error.
    /// </summary>
    public static ContentError GetError(ErrorCode errorCode) => new(
        errorCode,
        QzLocalizationManager.GetStringByTag(
            errorCode == ErrorCode.NOT_FOUND ? "LOADING_ERROR_ASSETS_FAILED" : "LOADING_ERROR_MESSAGE"));

    public void DownloadTextContent(
        string key, Action<string>? successCallback, Action<ContentError>? errorCallback,
        Action<float>? progressCallback = null, string? contentType = null) =>
        Download(key, "text", response => successCallback?.Invoke(response.Text), errorCallback, progressCallback, contentType);

    public void DownloadByteContent(
        string key, Action<byte[]>? successCallback, Action<ContentError>? errorCallback,
        Action<float>? progressCallback = null, string? contentType = null) =>
        Download(key, "binary", response => successCallback?.Invoke(response.Body), errorCallback, progressCallback, contentType);

    /// <summary>
    /// The service's own failure detail is dropped, and the caller sees GENERIC.
    /// </summary>
    public void GetDownloadUrl(string key, Action<string>? successCallback, Action<ContentError>? errorCallback) =>
        Device.Current.Services.Get<IContentAddressService>().GetContentDownloadUrl(
            new ContentAddressRequest(key, "GET", UseCDN()),
            address => successCallback?.Invoke(address),
            _ => errorCallback?.Invoke(GetError(ErrorCode.GENERIC)));

    public IEnumerator<Wait> DownloadContent(
        string address, Action<ContentResponse>? successCallback, Action<ContentError>? errorCallback,
        Action<float>? progressCallback = null, string? contentType = null)
    {
        var request = new HttpDownload(address, contentType, TimeSpan.FromSeconds(requestTimeout), AdminSettings.TitleId);
        var finished = false;
        // Starts as null rather than 0, so that the first report goes out even when nothing has
        // arrived yet.
        float? reported = null;

        // The answer is passed on as it is delivered, which may be between frames, rather than a frame later.
        Device.Current.Work.Run(request.Get, response => Finish(() => Answer(response)), failure => Finish(() =>
        {
            // The address is left out, because it may carry a signature.
            Log.Warning($"A download ended without an answer: {failure.Message}");
            // Reached when the request throws, as on a timeout or a body cut short. An HTTP error
            // status is still an answer and goes through Answer.
            errorCallback?.Invoke(GetError(ErrorCode.NO_CONNECTION));
        }));

        while (!finished)
        {
            yield return Wait.NextFrame;
            Report();
        }

        void Report()
        {
            // Repeated values are skipped. With an unknown body length progress stays at 0, so the
            // callback gets a single 0 and never reaches 1.
            if (request.Progress is var progress && progress != reported)
            {
                reported = progress;
                progressCallback?.Invoke(progress);
            }
        }

        // Ends the polling loop in every case, but once this behavior is gone neither success nor
        // error is called. Otherwise the last progress value is reported before the answer, so
        // callers see them in that order.
        void Finish(Action answer)
        {
            finished = true;
            if (this.IsAlive())
            {
                Report();
                answer();
            }
        }

        void Answer(ContentResponse response)
        {
            if (response.IsSuccess)
            {
                successCallback?.Invoke(response);
            }
            else
            {
                // For example, 403 and 404 become NOT_FOUND, while 500 becomes GENERIC.
                errorCallback?.Invoke(
                    GetError(IsNotFoundResponseCode(response.Status) ? ErrorCode.NOT_FOUND : ErrorCode.GENERIC));
            }
        }
    }

    private void Download(
        string key, string form, Action<ContentResponse> onResponse, Action<ContentError>? onError, Action<float>? onProgress,
        string? contentType)
    {
        if (_verboseDebugging)
        {
            Log.Info($"<color=green>Downloading {form} content from :{key} </color>");
        }

        GetDownloadUrl(
            key, address => StartRoutine(DownloadContent(address, onResponse, onError, onProgress, contentType)), onError);
    }
}
