using System.Collections;
using System.Runtime.CompilerServices;

namespace VarnelAdv.AuthModels;

/// <summary>
/// Plain data read from a content file. Records that list their compared members are equal by content, usually without
/// regard to their IDs: to tell two records apart, compare IDs or references.
/// </summary>
public abstract class ContentRecord : IAfterRead
{
    /// <summary>The members that make two records equal; null for a record that equals only itself.</summary>
    private protected virtual object?[]? Compared => null;

    /// <summary>The class whose instances can equal this one.</summary>
    private protected virtual Type Family => GetType();

    public static bool operator ==(ContentRecord? left, ContentRecord? right) => Equals(left, right);

    public static bool operator !=(ContentRecord? left, ContentRecord? right) => !Equals(left, right);

    public sealed override bool Equals(object? obj) =>
        ReferenceEquals(this, obj)
        || (obj is ContentRecord other && Family == other.Family && Compared is { } members && Same(members, other.Compared));

    /// <summary>By identity, because a record's content can change.</summary>
    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    void IAfterRead.AfterRead() => NullRepair.Apply(this);

    /// <summary>
    /// A random GUID. Every record that is read draws one only to have it overwritten, and the system call behind
    /// <see cref="Guid.NewGuid"/> took a quarter of the time to read an adventure. IDs are no secrets.
    /// </summary>
    private protected static string NewID()
    {
        Span<byte> bytes = stackalloc byte[16];
        Random.Shared.NextBytes(bytes);
        bytes[6] = (byte)((bytes[6] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes, bigEndian: true).ToString();
    }

    private static bool Same(object? left, object? right) => left is IList a && right is IList b
        ? a.Count == b.Count && Enumerable.Range(0, a.Count).All(i => Same(a[i], b[i]))
        : Equals(left, right);

    /// <summary>Compares a list as an object instead of item by item.</summary>
    private protected readonly record struct SameList(IList List);
}
