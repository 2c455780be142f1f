using Vantrip.Engine.Core;

namespace Vantrip.Engine.Scenes;

public sealed partial class SceneSystem
{
    private const int UnloadRounds = 8;

    /// <summary>Advances background loads and runs the operations at the head of the queue that may run.</summary>
    internal void ProcessOperations()
    {
        if (_ops.Count == 0) return;
        for (int i = 0; i < _ops.Count; i++)
        {
            AsyncOperation op = _ops[i];
            if (op.Definition is null || op.progress >= 0.9f) continue;
            op.FramesLoading++;
            op.progress = op.FramesLoading >= LoadFrames ? 0.9f : 0.9f * op.FramesLoading / LoadFrames;
        }
        while (_ops.Count > 0)
        {
            AsyncOperation op = _ops[0];
            if (op.UnloadTarget is { } target)
            {
                _ops.RemoveAt(0);
                if (target.isLoaded) Unload(target);
                op.Complete();
                continue;
            }
            if (op.progress < 0.9f || !op.allowSceneActivation) break;
            _ops.RemoveAt(0);
            Activate(op);
        }
    }

    private void Activate(AsyncOperation op)
    {
        SceneDefinition def = op.Definition!;
        if (op.Mode == LoadSceneMode.Single)
            for (int i = _loaded.Count - 1; i >= 0; i--) Unload(_loaded[i]);

        var scene = new Scene(def.Name, def.BuildIndex) { isLoaded = true };
        _loaded.Add(scene);
        if (op.Mode == LoadSceneMode.Single || _active is null) ChangeActive(scene);
        if (op.Mode == LoadSceneMode.Single) _runtime.Time.MarkLevelLoaded();

        _runtime.Builds.Begin(scene);
        try
        {
            def.Build(scene);
        }
        catch
        {
            // A scene whose builder fails is not loaded: what it made goes without waking, and the error goes on.
            Discard(scene);
            throw;
        }
        finally
        {
            _runtime.Builds.End();
        }
        op.Scene = scene;
        op.Complete();
        sceneLoaded?.Invoke(scene, op.Mode);
    }

    private void Unload(Scene scene)
    {
        // OnDestroy calls may make objects (a puff of smoke), which land in this scene while it is still the
        // active one; they go with it. A few rounds allow for effects that make effects.
        for (int round = 0; round < UnloadRounds && scene.rootCount > 0; round++)
            foreach (GameObject root in scene.GetRootGameObjects()) _runtime.Destroyer.DestroyNow(root);
        if (scene.rootCount > 0)
            _runtime.Log.LogError($"scene \"{scene.name}\" kept making objects while it unloaded; {scene.rootCount} were left behind");
        scene.isLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(_active, scene)) ChangeActive(_loaded.Count > 0 ? _loaded[0] : null);
        sceneUnloaded?.Invoke(scene);
    }

    private void Discard(Scene scene)
    {
        foreach (GameObject root in scene.GetRootGameObjects()) _runtime.Destroyer.DestroyNow(root);
        scene.isLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(_active, scene)) ChangeActive(_loaded.Count > 0 ? _loaded[0] : null);
    }

    private void ChangeActive(Scene? scene)
    {
        if (ReferenceEquals(_active, scene)) return;
        Scene? old = _active;
        _active = scene;
        activeSceneChanged?.Invoke(old, scene);
    }
}
