/// <summary>
/// Tests that swap the process's standard streams to read what the designer prints. They run alone, after
/// the parallel classes: a message another test's runtime wrote meanwhile would land in the swapped stream.
/// </summary>
[CollectionDefinition(nameof(ConsoleStreams), DisableParallelization = true)]
public sealed class ConsoleStreams;
