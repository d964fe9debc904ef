/*
 * Stores a Protobuf message within JSON as one Base64 string of its binary form. The serializer
 * asks the factory about a type, and for a message type gets the nested converter closed over it,
 * which writes and reads that string.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Google.Protobuf;

namespace Tussle.Server.Storage;

/// <summary>Lets a stored document hold protocol records as they are.</summary>
internal sealed class MessageJsonConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsAssignableTo(typeof(IMessage));

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : JsonConverter<T>
        where T : IMessage, new()
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            T message = new();
            // Bad Base64 throws FormatException and malformed bytes
            // InvalidProtocolBufferException; Documents.TryParse catches both and reports the
            // document unreadable.
            message.MergeFrom(reader.GetBytesFromBase64());
            return message;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteBase64StringValue(value.ToByteArray());
    }
}
