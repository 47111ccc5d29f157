namespace Game.Core.Messages;

/// <summary>
/// Deferred work that takes two arguments. Two callbacks are equal when they name the same method on the same
/// target, even when created separately; queue lookups rely on that.
/// </summary>
public delegate void MessageCallback(object? wParam, object? lParam);
