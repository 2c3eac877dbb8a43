/*
 * Chooses a Base64 stream's direction: encoding only writes, decoding only reads.
 */
namespace Modules.Strata.Io.Base64;

public enum Base64StreamMode
{
    Encode = 0,
    Decode = 1,
}
