/*
 * Checks how CSTcpMsg packs a request into a frame and unpacks a response, including the size
 * limits, compression and bad keys. Pack runs a message through the test's cryptor and returns
 * just the bytes written, while Wire builds the incoming frames and takes outgoing ones apart.
 * Both directions use Wire.DefaultKey unless a test changes the key.
 */
using Tussle.Core.Buffers;

namespace Tussle.Net.Tests.Framing;

public sealed class FrameTests
{
    private readonly CsMsgCryptor _cryptor = new() { CryptKey = Wire.DefaultKey };

    [Fact]
    public void EachFrameStartsAFreshCipherChain()
    {
        CSTcpMsg request = new(CSMsgID.ReqServerAddr) { Req = { ServerAddr = new() { ApkVersion = "1.0.0" } } };

        Assert.Equal("04083910104ae1c762b890682ec4f64b407807d203", Convert.ToHexStringLower(Pack(request)));
        // Packing again with the same cryptor must give the same bytes, which fails if cipher
        // state carries over from one frame to the next.
        Assert.Equal("04083910104ae1c762b890682ec4f64b407807d203", Convert.ToHexStringLower(Pack(request)));
    }

    [Theory]
    [InlineData(16, false)]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void ABodyIsCompressedFromAHundredBytesOn(int size, bool compressed)
    {
        // The login and the device id inside it cost a tag and a length byte each, four in all, so
        // 12 letters make a body of 16.
        CSTcpMsg request = LoginOf(new string('a', size - 4));
        byte[] frame = Pack(request);

        Assert.Equal(size, request.Req.CalculateSize());
        Assert.Equal(compressed, Wire.HeadOf(frame).Compress);
        // A frame is one byte holding the head's length, then the head, then the body, so what
        // remains after the first two is BodyLen.
        Assert.Equal(frame.Length - 1 - frame[0], (int)Wire.HeadOf(frame).BodyLen);
        Assert.Equal(request.Req, Wire.RequestOf(frame, Wire.DefaultKey));
    }

    [Fact]
    public void WhatCannotBePackedIsRefused()
    {
        Assert.Empty(Pack(new CSTcpMsg((CSMsgID)3000)));
        // A run of one letter would compress to very little, so the refusal depends on the
        // uncompressed size.
        Assert.Throws<InvalidDataException>(() => Pack(LoginOf(new string('a', CSTcpMsg.PackBufferLength))));

        // Packed while the key is still good, so the failed Unpack below can only come from the
        // changed key.
        byte[] frame = Pack(LoginOf("a"));
        _cryptor.CryptKey = new byte[32];
        Assert.Throws<InvalidDataException>(() => Pack(LoginOf("a")));
        Assert.False(new CSTcpMsg().Unpack(frame, 0, frame.Length, _cryptor));
    }

    /// <summary>
    /// The limit applies to the inflated body: the last row is small on the wire, being one
    /// repeated letter, and is still refused.
    /// </summary>
    [Theory]
    [InlineData(CSTcpMsg.UnpackBufferLength, false, true)]
    [InlineData(CSTcpMsg.UnpackBufferLength, true, true)]
    [InlineData(CSTcpMsg.UnpackBufferLength + 1, false, false)]
    [InlineData(CSTcpMsg.UnpackBufferLength * 20, true, false)]
    public void ABodyMayHoldTwoMebibytes(int size, bool compress, bool isRead)
    {
        // The tag takes one byte and the length three for a text of about two mebibytes, hence the
        // 4.
        CSRspBody body = new() { ErrMsg = new string('a', size - 4) };
        byte[] frame = Wire.Frame(CSMsgID.RspLogin, body, compress: compress);

        Assert.Equal(isRead, new CSTcpMsg().Unpack(frame, 0, frame.Length, _cryptor));
    }

    [Fact]
    public void ABodyThatHardlyCompressesLeavesNoBufferLongerThanTheLimitPooled()
    {
        Random random = new(34);
        // Random letters at three quarters of the limit: the body is allowed, but compression
        // saves little on it.
        char[] letters = new char[(CSTcpMsg.UnpackBufferLength / 4) * 3];
        for (int i = 0; i < letters.Length; i++)
        {
            letters[i] = (char)random.Next('!', '~');
        }

        byte[] frame = Wire.Frame(CSMsgID.RspLogin, new CSRspBody { ErrMsg = new string(letters) }, compress: true);
        // Empties the pool so that it afterwards holds nothing but what Unpack gave back.
        BufferAllocator.ClearAll();

        Assert.True(new CSTcpMsg().Unpack(frame, 0, frame.Length, _cryptor));
        Assert.Equal(BufferAllocator.MakePow2(CSTcpMsg.UnpackBufferLength + 1), BufferAllocator.Alloc(CSTcpMsg.UnpackBufferLength + 1).Length);
    }

    [Fact]
    public void UnknownFieldsAreDropped()
    {
        // The tag of field 2047 is 2047 × 8 = 16376, written as F8 7F, with the value 1 after it.
        // Then come field 1 and its value 2, which must be all that is left.
        byte[] field2047AndErrCode = [0xF8, 0x7F, 0x01, 0x08, 0x02];
        byte[] frame = Wire.Frame(CSMsgID.RspLogin, WireBytes.Encipher(field2047AndErrCode, Wire.DefaultKey), compress: false);
        CSTcpMsg msg = new();

        Assert.True(msg.Unpack(frame, 0, frame.Length, _cryptor));
        Assert.Equal([0x08, 0x02], msg.Rsp.ToByteArray());
    }

    private static CSTcpMsg LoginOf(string deviceId) => new(CSMsgID.ReqLogin) { Req = { Login = new() { DeviceId = deviceId } } };

    private byte[] Pack(CSTcpMsg msg)
    {
        byte[] frame = new byte[CSTcpMsg.PackBufferLength];
        // Pack returns the number of bytes written, so a message it does not write yields an empty
        // array.
        return frame[..msg.Pack(frame, _cryptor)];
    }
}
