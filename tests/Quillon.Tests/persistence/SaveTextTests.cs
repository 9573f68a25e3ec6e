/*
 * Checks the exact text that Serializer writes for a record, and that it reads JSON as well as
 * older XML.
 */
using OV;

namespace Quillon.Tests;

public sealed class SaveTextTests : EngineTest
{
    [Fact]
    public void A_record_lists_its_base_fields_first_and_survives_a_number_that_is_none()
    {
        // JSON has no number for NaN, so it is written as the string "NaN".
        string text = Serializer.SaveScriptData(new ColorData { objectID = 3, r = float.NaN, a = 0.5f });

        Assert.Equal("""{"objectID":3,"savePrevented":false,"r":"NaN","g":0,"b":0,"a":0.5}""", text);
        Assert.Equal(float.NaN, Serializer.LoadScriptData<ColorData>(text)?.r);
    }

    /// <summary>
    /// An XML prologue inside a JSON value must not change the format chosen, and an external
    /// entity yields null.
    /// </summary>
    [Theory]
    [InlineData("""<?xml version="1.0"?><NameData><newName>Door</newName></NameData>""", "Door")]
    [InlineData("""Json{"newName":"<?xml version"}""", "<?xml version")]
    [InlineData(
        """
        <?xml version="1.0"?><!DOCTYPE a [<!ENTITY e SYSTEM "file:///etc/passwd">]>
        <NameData><newName>&e;</newName></NameData>
        """,
        null)]
    public void Old_XML_is_read_but_never_reaches_outside(string text, string? name) =>
        Assert.Equal(name, Serializer.DeserializeObject<NameData>(text)?.newName);
}
