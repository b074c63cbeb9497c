/*
 * Turns a value of any type into JSON by matching its runtime type, for the dumps of this
 * namespace. Write handles simple values, points and colours directly, calls itself for the items
 * of a collection, and leaves other types to Fields, which reads their public members by
 * reflection and sends each back to Write. The nesting of the output therefore follows the nesting
 * of the data.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Scripting;

/// <summary>Writes the app's values as JSON: points as arrays, records field by field.</summary>
public static class JsonValues
{
    public static void Write(Utf8JsonWriter json, object? value)
    {
        // The order of the cases matters: a string is also an IEnumerable, so it has to be matched
        // before the collection case or it would be written as an array of characters.
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int whole:
                json.WriteNumberValue(whole);
                break;
            case long whole:
                json.WriteNumberValue(whole);
                break;
            case float number:
                WriteFloat(json, number);
                break;
            case double number:
                json.WriteNumberValue(number);
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case Vector2 point:
                Floats(json, point.X, point.Y);
                break;
            case Vector3 point:
                Floats(json, point.X, point.Y, point.Z);
                break;
            case Quaternion q:
                Floats(json, q.X, q.Y, q.Z, q.W);
                break;
            case Color color:
                Floats(json, color.R, color.G, color.B, color.A);
                break;
            // Only the name is written, so a record that refers to a scene object does not pull
            // that object's members into the output.
            case SceneObject node:
                json.WriteStringValue(node.Name);
                break;
            case System.Collections.IEnumerable items:
                json.WriteStartArray();
                foreach (object? item in items)
                    Write(json, item);
                json.WriteEndArray();
                break;
            default:
                Fields(json, value);
                break;
        }
    }

    /// <summary>Every public instance field and property of a record, by name, in declaration order.</summary>
    public static void Fields(Utf8JsonWriter json, object record)
    {
        json.WriteStartObject();
        Type type = record.GetType();
        // Fields are written before properties, whatever their order in the type.
        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            json.WritePropertyName(field.Name);
            Write(json, field.GetValue(record));
        }
        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // An indexer needs arguments, so GetValue with the record alone would throw.
            if (property.GetIndexParameters().Length > 0)
                continue;
            json.WritePropertyName(property.Name);
            Write(json, property.GetValue(record));
        }
        json.WriteEndObject();
    }

    public static void Floats(Utf8JsonWriter json, params float[] values)
    {
        json.WriteStartArray();
        foreach (float value in values)
            WriteFloat(json, value);
        json.WriteEndArray();
    }

    private static void WriteFloat(Utf8JsonWriter json, float value)
    {
        // JSON has no number for NaN or infinity and the writer throws on them, so they are
        // written as strings such as "NaN".
        if (float.IsFinite(value))
            json.WriteNumberValue(value);
        else
            json.WriteStringValue(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
