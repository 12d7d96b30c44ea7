namespace Hoofbeat.Platform;

/// <summary>The running engine's application services, for game code.</summary>
public static class App
{
    public static IAppServices Services => Engine.Current?.App ?? throw new InvalidOperationException("No engine is running.");
}
