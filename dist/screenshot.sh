# Sourced by the package checks. screenshot_fault FILE WIDTHxHEIGHT prints, in one line, what is wrong with the
# screenshot a window run wrote, or nothing: it must be there, of the size asked for, and show a drawn workshop,
# which no black or empty frame compresses to (those take a few kilobytes).
screenshot_fault() {
  local shot=$1 want=$2 size bytes
  [ -f "$shot" ] || { echo "the window run wrote no screenshot"; return; }
  # The PNG header's width and height.
  size=$(od -An -tu1 -j16 -N8 "$shot" | awk '{print $1*16777216+$2*65536+$3*256+$4 "x" $5*16777216+$6*65536+$7*256+$8}')
  [ "$size" = "$want" ] || { echo "the screenshot is $size, not $want"; return; }
  bytes=$(stat -c %s "$shot")
  [ "$bytes" -gt 50000 ] || echo "the screenshot is black or nearly empty ($bytes bytes)"
}
