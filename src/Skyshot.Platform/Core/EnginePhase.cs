namespace Skyshot.Platform;

/// <summary>Where in the frame an engine system runs.</summary>
public enum EnginePhase
{
    /// <summary>Before any component update: input sampling.</summary>
    EarlyUpdate,

    /// <summary>After LateUpdate: tweens, animation.</summary>
    PostLateUpdate,

    /// <summary>Once per fixed step, after FixedUpdate: physics.</summary>
    FixedStep,

    /// <summary>After the fixed steps: physics notifications.</summary>
    PostPhysics,

    /// <summary>After destruction and scene loads, before drawing: layout.</summary>
    PreRender,
}
