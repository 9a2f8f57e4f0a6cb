using Platform.Backend;

namespace Game.Tests.RemoteConfig;

/// <summary>A readiness check that answers when the test says, from whichever thread the test chooses.</summary>
internal sealed class ManualReadiness : IBackendReadiness
{
    private TaskCompletionSource<DependencyStatus> answer = NewAnswer();

    public int Checks { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Checks++;
        return answer.Task;
    }

    /// <summary>Answers the running check from another thread, then arms a new one for the next check.</summary>
    public void AnswerFromAnotherThread(DependencyStatus status) => Finish(a => a.SetResult(status));

    public void FailFromAnotherThread(Exception fault) => Finish(a => a.SetException(fault));

    private void Finish(Action<TaskCompletionSource<DependencyStatus>> complete)
    {
        var running = answer;
        answer = NewAnswer();
        Task.Run(() => complete(running)).Wait();
    }

    private static TaskCompletionSource<DependencyStatus> NewAnswer() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
