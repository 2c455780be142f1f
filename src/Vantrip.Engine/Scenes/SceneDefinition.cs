namespace Vantrip.Engine.Scenes;

/// <summary>A registered scene: build index, name and the builder that fills a fresh scene with objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);
