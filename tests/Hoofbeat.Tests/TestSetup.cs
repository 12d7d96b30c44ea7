// The game's state holders are static: every test that boots it or touches the engine shares one collection and
// runs alone. Tests in the lint collection read only fixed data, so they run beside the rest.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Hoofbeat.Tests;

/// <summary>Tests that share no state with the running game.</summary>
[CollectionDefinition(Name)]
public sealed class LintCollection
{
    public const string Name = "Lint";
}
