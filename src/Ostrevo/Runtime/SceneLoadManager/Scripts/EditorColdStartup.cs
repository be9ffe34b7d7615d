namespace Ostrevo.Core.Loading;

/// <summary>Marks, for authoring tools, a scene that may be started without booting.</summary>
public class EditorColdStartup : Component;
