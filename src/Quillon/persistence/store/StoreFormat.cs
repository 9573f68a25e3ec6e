/*
 * Turns a list of key and value pairs into a binary file of MS-NRBF records and back. Write puts
 * out the header, the root object, its list, the list's array with the pairs, and an end mark; the
 * root and the list point to what follows by ID, so the IDs and the order of the Write calls
 * belong together. Read has NrbfDecoder parse the bytes, and ReadList then checks the shape step
 * by step. Type names from a file are only compared as text, and whatever does not fit gives null
 * instead of an exception.
 */
using System.Formats.Nrbf;
using System.Text;

namespace OV;

/// <summary>The store's file: one fixed graph of MS-NRBF records. No type that a file names is ever made.</summary>
internal static class StoreFormat
{
    private const string Library = "Quillon, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// Read compares this and PairType with the names in the file, so changing either makes
    /// existing files read as null.
    /// </summary>
    private const string RootType = "OV.ConsoleSupport+ConsoleDataList";
    private const string PairType = "OV.ConsoleSupport+ConsoleData";
    private const string GenericList = "System.Collections.Generic.List`1";
    /// <summary>
    /// The type argument carries its library name, as the format wants for generic types. ReadList
    /// checks only the part before the brackets, so a different library name there is still
    /// accepted.
    /// </summary>
    private const string ListType = $"{GenericList}[[{PairType}, {Library}]]";

    private const int RootID = 1;
    private const int LibraryID = 2;
    private const int ListID = 3;
    private const int ArrayID = 4;
    /// <summary>
    /// Each pair uses three IDs from here on, for itself, its key and its value: 5, 6, 7, then 8,
    /// 9, 10. The fixed IDs above must stay below this one.
    /// </summary>
    private const int FirstPairID = 5;

    /// <summary>
    /// These codes are set by the record format and cannot be renumbered. The four ending in Member
    /// tell what kind of value a member or array cell holds.
    /// </summary>
    private const byte PrimitiveMember = 0;
    private const byte StringMember = 1;
    private const byte SystemClassMember = 3;
    private const byte ClassMember = 4;
    private const byte Int32Primitive = 8;
    private const byte SingleDimension = 0;

    public static byte[] Write(List<ConsoleSupport.ConsoleData> pairs)
    {
        // Only a starting capacity, counted in characters of the values; the stream grows for
        // keys, record heads and longer encodings.
        using var stream = new MemoryStream(pairs.Sum(pair => pair.value.Length));
        // BinaryWriter puts a length before each UTF-8 string and writes numbers in little-endian
        // order, which is the form the records need.
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        WriteHeader(writer);
        WriteRoot(writer);
        WriteList(writer, pairs.Count);
        WriteArray(writer, pairs);
        writer.Write((byte)SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    /// <summary>Null for anything but a sound store.</summary>
    public static List<ConsoleSupport.ConsoleData>? Read(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes);
            // The stream stays open so that its position can be checked next: bytes left over
            // after the end record make the store unsound.
            ClassRecord root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
            return stream.Position == bytes.Length && root.TypeName.FullName == RootType ? ReadList(root, bytes.Length) : null;
        }
        catch (Exception)
        {
            // The decoder reports damage through many kinds of exception.
            return null;
        }
    }

    /// <summary>
    /// A member that is missing or has another type makes the record's getters throw, which Read
    /// turns into null.
    /// </summary>
    private static List<ConsoleSupport.ConsoleData>? ReadList(ClassRecord root, int fileSize)
    {
        // A few bytes can claim a huge array of nulls, whereas a real cell takes up room in the file.
        if (root.GetClassRecord("data") is not { } list
            || !list.TypeName.FullName.StartsWith(GenericList, StringComparison.Ordinal)
            || list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items
            || items.Length > fileSize)
        {
            return null;
        }

        // The array behind a list may have spare cells at its end. With _size 3 and an array of 4,
        // the first three cells are read and the fourth is ignored.
        int count = list.GetInt32("_size");
        // Without the upper limit, Take would quietly return fewer pairs than the file claims.
        if (count < 0 || count > items.Length)
        {
            return null;
        }

        List<ConsoleSupport.ConsoleData> pairs = [];
        foreach (SerializationRecord? item in items.GetArray().Take(count))
        {
            // One empty cell, foreign type or null key rejects the whole store, so a caller does
            // not get a partial list.
            if (item is not ClassRecord { TypeName.FullName: PairType } pair || pair.GetString("key") is not { } key)
            {
                return null;
            }

            // A null value is accepted as empty text, unlike a null key.
            pairs.Add(new(key, pair.GetString("value") ?? ""));
        }

        return pairs;
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        // The header names the ID of the record where the graph starts, so it must be the one
        // WriteRoot uses.
        Begin(writer, SerializationRecordType.SerializedStreamHeader, RootID);
        writer.Write(NoHeaders);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
        Begin(writer, SerializationRecordType.BinaryLibrary, LibraryID);
        writer.Write(Library);
    }

    private static void WriteRoot(BinaryWriter writer)
    {
        BeginClass(writer, SerializationRecordType.ClassWithMembersAndTypes, RootID, RootType, "data");
        // The order is fixed: the kind of the member, its class name, the library of the root
        // class, and only then the value. The value is a reference to the list, which is written
        // afterwards.
        writer.Write(SystemClassMember);
        writer.Write(ListType);
        writer.Write(LibraryID);
        Begin(writer, SerializationRecordType.MemberReference, ListID);
    }

    private static void WriteList(BinaryWriter writer, int count)
    {
        BeginClass(
            writer, SerializationRecordType.SystemClassWithMembersAndTypes, ListID, ListType, "_items", "_size", "_version");
        // The kinds of all three members come first, then the details in the same order: element
        // type and library for _items, a primitive code each for _size and _version. The values
        // follow. A system class has no library ID of its own, so the one below belongs to the
        // element type.
        writer.Write([ClassMember, PrimitiveMember, PrimitiveMember]);
        writer.Write(PairType + "[]");
        writer.Write(LibraryID);
        writer.Write([Int32Primitive, Int32Primitive]);
        Begin(writer, SerializationRecordType.MemberReference, ArrayID);
        writer.Write(count);

        // The change counter of a list that was filled by adding.
        writer.Write(count);
    }

    private static void WriteArray(BinaryWriter writer, List<ConsoleSupport.ConsoleData> pairs)
    {
        const int Rank = 1;
        Begin(writer, SerializationRecordType.BinaryArray, ArrayID);
        writer.Write(SingleDimension);
        writer.Write(Rank);
        // The array is exactly as long as the list, so files written here have no spare cells and
        // pass the length check in ReadList.
        writer.Write(pairs.Count);
        writer.Write(ClassMember);
        writer.Write(PairType);
        writer.Write(LibraryID);

        int id = FirstPairID;
        foreach ((string key, string value) in pairs)
        {
            // BeginPair stops just before the member values, so the key and the value must follow
            // at once, in the order in which the members were named.
            BeginPair(writer, id++);
            Begin(writer, SerializationRecordType.BinaryObjectString, id++);
            writer.Write(key);
            Begin(writer, SerializationRecordType.BinaryObjectString, id++);
            writer.Write(value);
        }
    }

    // Values that are held inline have negative IDs. Only the first pair describes the type; the others refer to it.
    private static void BeginPair(BinaryWriter writer, int id)
    {
        if (id == FirstPairID)
        {
            BeginClass(writer, SerializationRecordType.ClassWithMembersAndTypes, -id, PairType, "key", "value");
            writer.Write([StringMember, StringMember]);
            writer.Write(LibraryID);
        }
        else
        {
            // The second pair, with ID 8, is written as -8 followed by -5, the ID under which the
            // first pair described the type.
            Begin(writer, SerializationRecordType.ClassWithId, -id);
            writer.Write(-FirstPairID);
        }
    }

    /// <summary>
    /// Writes only the name and member names of a class. The caller must go on with the member
    /// kinds, their details and the values.
    /// </summary>
    private static void BeginClass(
        BinaryWriter writer, SerializationRecordType kind, int id, string type, params string[] members)
    {
        Begin(writer, kind, id);
        writer.Write(type);
        writer.Write(members.Length);
        Array.ForEach(members, writer.Write);
    }

    private static void Begin(BinaryWriter writer, SerializationRecordType kind, int id)
    {
        writer.Write((byte)kind);
        writer.Write(id);
    }
}
