using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Http;

/// <summary>A request under way. A sequence yields <see cref="Completion"/> and then reads <see cref="Result"/>.</summary>
public sealed class HttpRequest
{
    private readonly Task<HttpResult> _task;

    internal HttpRequest(Task<HttpResult> task) => _task = task;

    /// <summary>Resumes the waiting sequence on the main loop in the first frame after the request ended.</summary>
    public Wait Completion => Wait.Until(_task);

    public bool IsDone => _task.IsCompleted;

    /// <summary>The outcome; a request that has not ended, or broke in an unforeseen way, reads as failed.</summary>
    public HttpResult Result => _task.Status switch
    {
        TaskStatus.RanToCompletion => _task.Result,
        TaskStatus.Faulted => new HttpResult(_task.Exception!.GetBaseException().Message, ""),
        TaskStatus.Canceled => new HttpResult("Request cancelled", ""),
        _ => new HttpResult("Request not finished", ""),
    };
}
