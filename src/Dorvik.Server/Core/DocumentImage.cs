using System.Buffers;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json.Serialization.Metadata;

namespace Dorvik.Server;

/// <summary>
/// A document's members written out as plain bytes: every member that its stored text holds, walked as the text is
/// written, each value exactly (a number by its bits, an amount by all its bytes, a list by its length and its items).
/// Two images that are the same are of documents whose texts are the same, and an image is written many times faster
/// than the text: a call compares its document's image with the one taken when it opened it, and writes the text only
/// where the two differ.
/// </summary>
internal static class DocumentImage
{
    /// <summary>Each type's walk; null for a type that has a member that the image can't tell exactly.</summary>
    private static readonly ConcurrentDictionary<Type, Walk?> Walks = new();

    /// <summary>Whether the image can tell every change of documents of the type.</summary>
    public static bool Covers(Type type) => WalkOf(type) is not null;

    /// <summary>The document's image, in a buffer rented from the shared pool; null where its type isn't covered.</summary>
    public static Image? Take(object document) =>
        WalkOf(document.GetType()) is { } walk ? Write(walk, document, new Image()) : null;

    /// <summary>Whether the document's image is still the one taken.</summary>
    public static bool Same(object document, Image taken)
    {
        var now = Write(WalkOf(document.GetType())!, document, new Image());
        var same = now.Written.SequenceEqual(taken.Written);
        now.Return();
        return same;
    }

    private static Image Write(Walk walk, object document, Image image)
    {
        walk(document, image);
        return image;
    }

    private static Walk? WalkOf(Type type)
    {
        if (Walks.TryGetValue(type, out var known))
            return known;
        var building = new Dictionary<Type, Walk>();
        Walk? walk;
        try
        {
            walk = Build(type, building);
        }
        catch (NotSupportedException)
        {
            walk = null;
        }
        return Walks.GetOrAdd(type, walk);
    }

    /// <exception cref="NotSupportedException">The type holds a value that the image can't tell exactly.</exception>
    private static Walk Build(Type type, Dictionary<Type, Walk> building)
    {
        if (building.TryGetValue(type, out var started))
            return started;
        if (Leaf(type) is { } leaf)
            return leaf;
        if (type.IsArray)
        {
            if (type.GetArrayRank() != 1)
                throw new NotSupportedException();
            var element = type.GetElementType()!;
            if (Plain(element))
                return PlainArray(element);
            if (element == typeof(BigInt))
                return (value, image) =>
                {
                    if (!image.NotNull(value))
                        return;
                    var amounts = (BigInt[])value!;
                    image.Int(amounts.Length);
                    foreach (var amount in amounts)
                        image.Whole(amount);
                };
            var items = Build(element, building);
            return (value, image) =>
            {
                if (!image.NotNull(value))
                    return;
                var array = (Array)value!;
                image.Int(array.Length);
                // An array of reference types is an object[]; one of values is read item by item.
                if (array is object?[] references)
                    foreach (var item in references)
                        items(item, image);
                else
                    for (var i = 0; i < array.Length; i++)
                        items(array.GetValue(i), image);
            };
        }

        var info = DocumentJson.Options.GetTypeInfo(type);
        if (
            info.Kind != JsonTypeInfoKind.Object
            || info.PolymorphismOptions is not null
            || info.Properties.Any(member => member.IsExtensionData || member.CustomConverter is not null)
        )
            throw new NotSupportedException();

        // A type that holds itself is walked through the walk that is being built.
        var self = new Later();
        Walk walk = (value, image) => self.Walk!(value, image);
        building[type] = walk;
        self.Walk = Compile(type, info, building);
        return self.Walk;
    }

    /// <summary>
    /// The walk of an object's members, compiled, so that no value is boxed on the way: each plain member is written
    /// where it is read, the others through their own walks.
    /// </summary>
    private static Walk Compile(Type type, JsonTypeInfo info, Dictionary<Type, Walk> building)
    {
        var (value, image) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(Image)));
        var typed = Expression.Variable(type);
        var steps = new List<Expression> { Expression.Assign(typed, Expression.Convert(value, type)) };
        foreach (var member in info.Properties.Where(member => member.Get is not null))
        {
            var kind = member.PropertyType;
            // Read as the stored text reads it: the field, or the property's getter.
            Expression read = member.AttributeProvider switch
            {
                FieldInfo field => Expression.Field(typed, field),
                PropertyInfo { GetMethod: not null } property => Expression.Property(typed, property),
                _ => Expression.Convert(Expression.Invoke(Expression.Constant(member.Get), value), kind),
            };
            steps.Add(
                Plain(kind) ? Expression.Call(image, nameof(Image.Plain), [kind], read)
                : kind == typeof(string) ? Expression.Call(image, nameof(Image.Text), null, read)
                : kind == typeof(BigInt) ? Expression.Call(image, nameof(Image.Whole), null, read)
                : Expression.Invoke(
                    Expression.Constant(Build(kind, building)),
                    Expression.Convert(read, typeof(object)),
                    image
                )
            );
        }
        var members = Expression.Lambda<Walk>(Expression.Block([typed], steps), value, image).Compile();
        return (value, image) =>
        {
            if (image.NotNull(value))
                members(value, image);
        };
    }

    /// <summary>Values that are written as their bytes, and arrays of them as one block.</summary>
    private static bool Plain(Type type) =>
        type.IsEnum
        || type == typeof(int)
        || type == typeof(long)
        || type == typeof(bool)
        || type == typeof(double)
        || type == typeof(float)
        || type == typeof(byte)
        || type == typeof(sbyte)
        || type == typeof(short)
        || type == typeof(ushort)
        || type == typeof(uint)
        || type == typeof(ulong)
        || type == typeof(char)
        || type == typeof(BigFloat)
        || type == typeof(DateOnly)
        || type == typeof(TimeOnly)
        || type == typeof(DateTime)
        || type == typeof(TimeSpan)
        || type == typeof(Guid);

    private static Walk? Leaf(Type type)
    {
        if (Plain(type))
            return (Walk)
                typeof(DocumentImage)
                    .GetMethod(nameof(PlainValue), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(type)
                    .Invoke(null, null)!;
        if (type == typeof(string))
            return (value, image) => image.Text(value as string);
        if (type == typeof(BigInt))
            return (value, image) => image.Whole((BigInt)value!);
        if (Nullable.GetUnderlyingType(type) is { } inner && Leaf(inner) is { } walk)
            return (value, image) =>
            {
                if (image.NotNull(value))
                    walk(value, image);
            };
        return null;
    }

    private static Walk PlainValue<T>()
        where T : unmanaged => (value, image) => image.Plain((T)value!);

    private static Walk PlainArray(Type element) =>
        (Walk)
            typeof(DocumentImage)
                .GetMethod(nameof(PlainArrayOf), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(element)
                .Invoke(null, null)!;

    private static Walk PlainArrayOf<T>()
        where T : unmanaged =>
        (value, image) =>
        {
            if (!image.NotNull(value))
                return;
            var array = (T[])value!;
            image.Int(array.Length);
            image.Bytes(MemoryMarshal.AsBytes(array.AsSpan()));
        };

    private delegate void Walk(object? value, Image image);

    /// <summary>A walk that is filled in once it is built.</summary>
    private sealed class Later
    {
        public Walk? Walk;
    }

    /// <summary>An image being written, in a buffer of the shared pool.</summary>
    public sealed class Image
    {
        // Made once: the smallest long is no small amount, and would be made anew at each comparison.
        private static readonly BigInt SmallestLong = long.MinValue;
        private static readonly BigInt LargestLong = long.MaxValue;

        private byte[] data = ArrayPool<byte>.Shared.Rent(64 * 1024);
        private int length;

        public ReadOnlySpan<byte> Written => data.AsSpan(0, length);

        /// <summary>Gives the buffer back; the image is empty after it.</summary>
        public void Return()
        {
            ArrayPool<byte>.Shared.Return(data);
            (data, length) = ([], 0);
        }

        /// <summary>Marks whether a value is there, so that null and an empty value are told apart.</summary>
        public bool NotNull(object? value)
        {
            Plain(value is not null);
            return value is not null;
        }

        public void Int(int value) => Plain(value);

        public void Plain<T>(T value)
            where T : unmanaged => Bytes(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

        public void Text(string? text)
        {
            if (!NotNull(text))
                return;
            Int(text!.Length);
            Bytes(MemoryMarshal.AsBytes(text.AsSpan()));
        }

        public void Whole(BigInt value)
        {
            // Most amounts are none, or small counts: a length that no other can have marks each.
            if (value.IsZero)
            {
                Int(-2);
                return;
            }
            if (value >= SmallestLong && value <= LargestLong)
            {
                Int(-1);
                Plain((long)value);
                return;
            }
            var size = value.GetByteCount();
            Int(size);
            value.TryWriteBytes(Room(size), out _);
            length += size;
        }

        public void Bytes(ReadOnlySpan<byte> bytes)
        {
            bytes.CopyTo(Room(bytes.Length));
            length += bytes.Length;
        }

        private Span<byte> Room(int size)
        {
            if (data.Length - length < size)
            {
                var larger = ArrayPool<byte>.Shared.Rent(Math.Max(data.Length * 2, length + size));
                data.AsSpan(0, length).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(data);
                data = larger;
            }
            return data.AsSpan(length, size);
        }
    }
}
