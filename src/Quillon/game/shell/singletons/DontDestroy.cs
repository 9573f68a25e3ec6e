using BrenmoorGames.Singletons;

namespace Quillon;

/// <summary>Keeps the first object that carries it through scene loads, and removes every later one.</summary>
public class DontDestroy : PersistentSingleton<DontDestroy>;
