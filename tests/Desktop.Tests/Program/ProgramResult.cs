/*
 * Carries a run's exit code and both output streams to the assertions.
 */
namespace Desktop.Tests.Program;

public sealed record ProgramResult(int ExitCode, string Output, string Errors);
