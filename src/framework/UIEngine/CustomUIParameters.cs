using Morrowgate.Engine;

namespace Morrowgate.UIEngine;

/// <summary>Base of every themed record that the app's controls ask the UI manager for by name.</summary>
public abstract class CustomUIParameters : BaseScriptableObject;
