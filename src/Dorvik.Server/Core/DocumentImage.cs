using System.Buffers;
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json.Serialization.Metadata;

namespace Dorvik.Server;

/// <summary>
/// A document's members written out as plain bytes: every member that its stored text holds, walked as the text is
/// written, each value exactly (a number by its bits, an amount by all its bytes, a list by its length and its items).
/// Two images that are the same are of documents whose texts are the same, and an image is written many times faster
/// than the text: a call compares its document's image with the one taken when it opened it, and writes the text only
/// where the two differ. An image also holds all that the document's text does, so a document can be made anew from
/// it as from its text, only much faster; and an image packed (<see cref="Image.Pack"/>) is a small fraction of the
/// document's objects, which is how the cache keeps documents between calls.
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

    /// <summary>Whether documents of the type can be made anew from their images.</summary>
    public static bool Remakes(Type type) => WalkOf(type) is not null && ReadOf(type) is not null;

    /// <summary>
    /// The document that a packed image was taken of, made anew with every member that its text holds, as the text
    /// would make it; the image as it was unpacked beside it, to be compared at the end of a call and then returned.
    /// </summary>
    public static (object Document, Image Image) Remake(Type type, byte[] packed)
    {
        var image = Image.Unpack(packed);
        var document = ReadOf(type)!(new Reader(image.Data));
        return (document!, image);
    }

    private static Image Write(Walk walk, object document, Image image)
    {
        walk(document, image);
        return image;
    }

    private static Walk? WalkOf(Type type) => Once(Walks, type, type => Build(type, []));

    /// <summary>A type's walk, built on its first use; null where it can't be built.</summary>
    private static T? Once<T>(ConcurrentDictionary<Type, T?> walks, Type type, Func<Type, T> build)
        where T : class
    {
        if (walks.TryGetValue(type, out var known))
            return known;
        T? walk;
        try
        {
            walk = build(type);
        }
        catch (NotSupportedException)
        {
            walk = null;
        }
        return walks.GetOrAdd(type, walk);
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
            return Generic<Walk>(nameof(PlainValue), type);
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

    /// <summary>What a generic method of this class gives for a type known only as it runs.</summary>
    private static T Generic<T>(string method, Type type, params object?[] arguments) =>
        (T)
            typeof(DocumentImage)
                .GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type)
                .Invoke(null, arguments)!;

    private static Walk PlainValue<T>()
        where T : unmanaged => (value, image) => image.Plain((T)value!);

    private static Walk PlainArray(Type element) => Generic<Walk>(nameof(PlainArrayOf), element);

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

    /// <summary>Each type's reading walk; null for a type that can't be made from its image.</summary>
    private static readonly ConcurrentDictionary<Type, Read?> Reads = new();

    private static Read? ReadOf(Type type) => Once(Reads, type, type => BuildRead(type, []));

    /// <summary>The walk that reads back what <see cref="Build"/>'s walk wrote, member for member.</summary>
    /// <exception cref="NotSupportedException">The type can't be made from its image.</exception>
    private static Read BuildRead(Type type, Dictionary<Type, Read> building)
    {
        if (building.TryGetValue(type, out var started))
            return started;
        if (Plain(type))
            return Generic<Read>(nameof(PlainRead), type);
        if (type == typeof(string))
            return reader => reader.Text();
        if (type == typeof(BigInt))
            return reader => reader.Whole();
        if (Nullable.GetUnderlyingType(type) is { } inner && (Plain(inner) || inner == typeof(BigInt)))
        {
            var value = BuildRead(inner, building);
            return reader => reader.NotNull() ? value(reader) : null;
        }
        if (type.IsArray)
        {
            if (type.GetArrayRank() != 1)
                throw new NotSupportedException();
            var element = type.GetElementType()!;
            if (Plain(element))
                return Generic<Read>(nameof(PlainArrayRead), element);
            if (element == typeof(BigInt))
                return reader =>
                {
                    if (!reader.NotNull())
                        return null;
                    var amounts = new BigInt[reader.Int()];
                    for (var i = 0; i < amounts.Length; i++)
                        amounts[i] = reader.Whole();
                    return amounts;
                };
            var items = BuildRead(element, building);
            return Generic<Read>(nameof(ArrayRead), element, items);
        }

        var info = DocumentJson.Options.GetTypeInfo(type);
        if (
            info.Kind != JsonTypeInfoKind.Object
            || info.PolymorphismOptions is not null
            || info.CreateObject is null && Constructor(type, info) is null
            || info.Properties.Any(member =>
                member.IsExtensionData
                || member.CustomConverter is not null
                || member.Get is not null && member.Set is null
            )
        )
            throw new NotSupportedException();

        var self = new LaterRead();
        Read read = reader => self.Read!(reader);
        building[type] = read;
        self.Read = CompileRead(type, info, building);
        return self.Read;
    }

    /// <summary>
    /// The reading walk of an object's members, compiled, so that no plain value is boxed on the way: each member that
    /// the image holds is read in the image's order, and the object is made as the text's reader makes it, through its
    /// constructor's parameters where it has them, and then the members set.
    /// </summary>
    private static Read CompileRead(Type type, JsonTypeInfo info, Dictionary<Type, Read> building)
    {
        var reader = Expression.Parameter(typeof(Reader));
        var typed = Expression.Variable(type);
        var boxed = Expression.Variable(typeof(object));
        var members = info.Properties.Where(member => member.Get is not null).ToList();
        var values = members.Select(member => Expression.Variable(member.PropertyType)).ToList();
        var steps = new List<Expression>();
        foreach (var (member, value) in members.Zip(values))
        {
            var kind = member.PropertyType;
            steps.Add(
                Expression.Assign(
                    value,
                    Plain(kind) ? Expression.Call(reader, nameof(Reader.Plain), [kind])
                        : kind == typeof(string) ? Expression.Call(reader, nameof(Reader.Text), null)
                        : kind == typeof(BigInt) ? Expression.Call(reader, nameof(Reader.Whole), null)
                        : Expression.Convert(
                            Expression.Invoke(Expression.Constant(BuildRead(kind, building)), reader),
                            kind
                        )
                )
            );
        }
        var parameters = new HashSet<int>();
        if (info.CreateObject is { } create)
            steps.Add(Expression.Assign(boxed, Expression.Invoke(Expression.Constant(create))));
        else
        {
            var constructor = Constructor(type, info)!;
            var arguments = constructor
                .GetParameters()
                .Select(parameter =>
                {
                    var at = members.FindIndex(member =>
                        string.Equals(member.Name, parameter.Name, StringComparison.OrdinalIgnoreCase)
                    );
                    parameters.Add(at);
                    return values[at];
                });
            steps.Add(
                Expression.Assign(boxed, Expression.Convert(Expression.New(constructor, arguments), typeof(object)))
            );
        }
        steps.Add(Expression.Assign(typed, Expression.Convert(boxed, type)));
        for (var i = 0; i < members.Count; i++)
        {
            if (parameters.Contains(i))
                continue;
            // Set as the text's reader sets it: the field, the property's setter, or the member's own way.
            steps.Add(
                members[i].AttributeProvider switch
                {
                    FieldInfo { IsInitOnly: false } field when !type.IsValueType => Expression.Assign(
                        Expression.Field(typed, field),
                        values[i]
                    ),
                    PropertyInfo { SetMethod.IsPublic: true } property when !type.IsValueType => Expression.Assign(
                        Expression.Property(typed, property),
                        values[i]
                    ),
                    _ => Expression.Invoke(
                        Expression.Constant(members[i].Set),
                        boxed,
                        Expression.Convert(values[i], typeof(object))
                    ),
                }
            );
        }
        steps.Add(boxed);
        var walk = Expression.Lambda<Read>(Expression.Block([typed, boxed, .. values], steps), reader).Compile();
        return reader => reader.NotNull() ? walk(reader) : null;
    }

    /// <summary>
    /// The constructor that the text's reader makes a type without a parameterless one with: its only public one, each
    /// parameter of which is a stored member of the same type; null where it has none such.
    /// </summary>
    private static ConstructorInfo? Constructor(Type type, JsonTypeInfo info) =>
        type.GetConstructors() is [var only]
        && only.GetParameters()
            .All(parameter =>
                info.Properties.Any(member =>
                    member.Get is not null
                    && member.PropertyType == parameter.ParameterType
                    && string.Equals(member.Name, parameter.Name, StringComparison.OrdinalIgnoreCase)
                )
            )
            ? only
            : null;

    private static Read PlainRead<T>()
        where T : unmanaged => reader => reader.Plain<T>();

    private static Read PlainArrayRead<T>()
        where T : unmanaged =>
        reader =>
        {
            if (!reader.NotNull())
                return null;
            var array = new T[reader.Int()];
            reader.Bytes(MemoryMarshal.AsBytes(array.AsSpan()));
            return array;
        };

    private static Read ArrayRead<T>(Read items) =>
        reader =>
        {
            if (!reader.NotNull())
                return null;
            var array = new T[reader.Int()];
            for (var i = 0; i < array.Length; i++)
                array[i] = (T)items(reader)!;
            return array;
        };

    private delegate object? Read(Reader reader);

    /// <summary>A reading walk that is filled in once it is built.</summary>
    private sealed class LaterRead
    {
        public Read? Read;
    }

    /// <summary>An image being read, from its start.</summary>
    private sealed class Reader(byte[] image)
    {
        private int at;

        public bool NotNull() => Plain<bool>();

        public int Int() => Plain<int>();

        public T Plain<T>()
            where T : unmanaged
        {
            var value = Unsafe.ReadUnaligned<T>(ref image[at]);
            at += Unsafe.SizeOf<T>();
            return value;
        }

        public string? Text() =>
            NotNull() ? new string(MemoryMarshal.Cast<byte, char>(Take(Int() * sizeof(char)))) : null;

        public BigInt Whole() =>
            Int() switch
            {
                -2 => BigInt.Zero,
                -1 => Plain<long>(),
                var size => new BigInt(Take(size)),
            };

        public void Bytes(Span<byte> into) => Take(into.Length).CopyTo(into);

        private ReadOnlySpan<byte> Take(int size)
        {
            var bytes = image.AsSpan(at, size);
            at += size;
            return bytes;
        }
    }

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

        private byte[] data;
        private int length;

        public Image()
            : this(ArrayPool<byte>.Shared.Rent(64 * 1024), 0) { }

        private Image(byte[] data, int length) => (this.data, this.length) = (data, length);

        public ReadOnlySpan<byte> Written => data.AsSpan(0, length);

        /// <summary>The buffer that holds it, at its start; longer than the image.</summary>
        public byte[] Data => data;

        /// <summary>
        /// The image in a few bytes of its own, its length first and then the image deflated: most of a record's image
        /// is zeros (empty slots, small numbers, lengths) and the same few values again, which deflate to a few KB.
        /// </summary>
        public byte[] Pack()
        {
            var packed = new MemoryStream(length / 16 + 64);
            Span<byte> size = stackalloc byte[sizeof(int)];
            BinaryPrimitives.WriteInt32LittleEndian(size, length);
            packed.Write(size);
            using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                deflate.Write(Written);
            return packed.ToArray();
        }

        /// <summary>The image that was packed, in a buffer of the shared pool.</summary>
        public static Image Unpack(byte[] packed)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(packed);
            var data = ArrayPool<byte>.Shared.Rent(Math.Max(length, 1));
            using (
                var inflate = new DeflateStream(
                    new MemoryStream(packed, sizeof(int), packed.Length - sizeof(int)),
                    CompressionMode.Decompress
                )
            )
                inflate.ReadExactly(data, 0, length);
            return new Image(data, length);
        }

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
