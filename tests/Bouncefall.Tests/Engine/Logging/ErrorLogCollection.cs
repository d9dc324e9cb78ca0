using Xunit;

namespace Bouncefall.Tests.Engine.Logging;

/// <summary>Tests that install a logger into the static <c>ErrorLog</c> run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ErrorLogCollection
{
    public const string Name = "ErrorLog";
}
