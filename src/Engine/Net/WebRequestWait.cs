using Engine.Core;

namespace Engine.Net;

/// <summary>What a routine yields to resume once its web request is done.</summary>
public sealed class WebRequestWait(WebRequest request) : CustomYieldInstruction
{
    public WebRequest Request { get; } = request;

    public override bool KeepWaiting => !Request.IsDone;
}
