/*
 * Turns a queued analytics record into the UTF-8 bytes of one JSON line, which the log's worker
 * appends to a service's file. Serialize writes the shared start, picks the layout by the record's
 * runtime type and ends the line; Firebase and Facebook records have their own methods, which
 * share WriteValue for values of mixed type. One buffer and one JSON writer are reused for every
 * line, so calls must not overlap.
 */
using System.Buffers;
using System.Text.Json;
using Bulletworks.Game.Services.Integrations;

namespace Bulletworks.Game.Services.Recording;

internal sealed partial class AnalyticsFileLog
{
    /// <summary>
    /// Turns one record into one JSON line. Every line has "time" (Unix milliseconds) and "event" (the name the
    /// service received); the rest mirrors the service's own call. Non-finite doubles are written as texts,
    /// since JSON has no number for them.
    /// </summary>
    private sealed class LineWriter
    {
        private readonly ArrayBufferWriter<byte> buffer = new(512);
        private readonly Utf8JsonWriter json;

        public LineWriter() => json = new Utf8JsonWriter(buffer);

        /// <summary>
        /// The returned span points into the reused buffer and is overwritten by the next call, so
        /// the caller must consume it first, as the worker does by appending it at once.
        /// </summary>
        public ReadOnlySpan<byte> Serialize(Line line)
        {
            buffer.ResetWrittenCount();
            // Clears the writer's state from the previous line; without this it would refuse to
            // start a second root object.
            json.Reset(buffer);
            json.WriteStartObject();
            json.WriteNumber("time", line.UnixMilliseconds);
            switch (line.Record)
            {
                case FirebaseRecord firebase:
                    WriteFirebase(firebase);
                    break;
                case AppsFlyerRecord appsFlyer:
                    json.WriteString("event", appsFlyer.Name);
                    json.WriteStartObject("values");
                    foreach (var (key, value) in appsFlyer.Values)
                    {
                        json.WriteString(key, value);
                    }

                    json.WriteEndObject();
                    break;
                case FacebookRecord facebook:
                    WriteFacebook(facebook);
                    break;
            }

            json.WriteEndObject();
            // Flushing commits the writer's pending bytes to the buffer; the newline bypasses the
            // writer, so it can only follow them after this.
            json.Flush();
            buffer.Write("\n"u8);
            return buffer.WrittenSpan;
        }

        private void WriteFirebase(FirebaseRecord record)
        {
            json.WriteString("event", record.Name);
            // An array of objects keeps the order and states each kind: an int 5 was widened to
            // long and comes out as type "integer", value 5.
            json.WriteStartArray("params");
            foreach (var p in record.Parameters)
            {
                json.WriteStartObject();
                json.WriteString("name", p.Name);
                json.WriteString("type", p.Kind.ToString().ToLowerInvariant());
                json.WritePropertyName("value");
                WriteValue(p.Value);
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        private void WriteFacebook(FacebookRecord record)
        {
            json.WriteString("event", record.Name);
            json.WriteString("call", record.Call switch
            {
                FacebookCall.Activation => "activation",
                FacebookCall.Purchase => "purchase",
                _ => "app_event",
            });
            // Activations carry no amount, nor do app events sent by FBEvent; their lines omit the
            // property instead of writing null.
            if (record.Amount is { } amount)
            {
                json.WritePropertyName("amount");
                WriteValue(amount);
            }

            if (record.Currency != null)
            {
                json.WriteString("currency", record.Currency);
            }

            json.WriteStartObject("params");
            foreach (var (key, value) in record.Parameters)
            {
                json.WritePropertyName(key);
                WriteValue(value);
            }

            json.WriteEndObject();
        }

        private void WriteValue(object value)
        {
            switch (value)
            {
                case string text:
                    json.WriteStringValue(text);
                    break;
                case int small:
                    json.WriteNumberValue(small);
                    break;
                case long large:
                    json.WriteNumberValue(large);
                    break;
                // The finite case must come first: WriteNumberValue throws on NaN and infinities,
                // which fall through to the next case and become texts such as "NaN".
                case double real when double.IsFinite(real):
                    json.WriteNumberValue(real);
                    break;
                case double real:
                    json.WriteStringValue(AppsFlyerEvent.FormatDouble(real));
                    break;
                default:
                    json.WriteStringValue(value.ToString());
                    break;
            }
        }
    }
}
