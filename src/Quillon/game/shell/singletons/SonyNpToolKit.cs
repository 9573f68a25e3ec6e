using BrenmoorGames.Singletons;

namespace Quillon;

/// <summary>The place of the console edition's online services, of which this edition has none.</summary>
public class SonyNpToolKit : PersistentSingleton<SonyNpToolKit>;
