#!/usr/bin/env python3
"""Prints the test classes that took longest, from the result files of a test run (trx)."""
import os
import sys
import xml.etree.ElementTree as ET
from collections import defaultdict
from datetime import datetime

NS = {"t": "http://microsoft.com/schemas/VisualStudio/TeamTest/2010"}
SHOWN = 15


def seconds(duration: str) -> float:
    hours, minutes, rest = duration.split(":")
    return int(hours) * 3600 + int(minutes) * 60 + float(rest)


def moment(stamp: str) -> datetime:
    # The files give seven decades of a second and an offset; the standard parser takes six.
    head, _, tail = stamp.partition(".")
    digits = "".join(c for c in tail if c.isdigit())
    offset = tail[len(digits) :]
    return datetime.fromisoformat(f"{head}.{digits[:6]}{offset}")


class Tally:
    def __init__(self) -> None:
        self.tests = 0
        self.busy = 0.0
        self.first: datetime | None = None
        self.last: datetime | None = None

    def add(self, took: float, start: datetime, end: datetime) -> None:
        self.tests += 1
        self.busy += took
        self.first = start if self.first is None or start < self.first else self.first
        self.last = end if self.last is None or end > self.last else self.last

    @property
    def span(self) -> float:
        return (self.last - self.first).total_seconds() if self.first and self.last else 0.0


def read(path: str, tallies: dict[str, Tally]) -> None:
    root = ET.parse(path).getroot()
    classes = {
        test.get("id"): test.find("t:TestMethod", NS).get("className")
        for test in root.iterfind("t:TestDefinitions/t:UnitTest", NS)
    }
    for result in root.iterfind("t:Results/t:UnitTestResult", NS):
        name = classes.get(result.get("testId"), "?")
        start, end = result.get("startTime"), result.get("endTime")
        if not (start and end and result.get("duration")):
            continue
        tallies[name].add(seconds(result.get("duration")), moment(start), moment(end))


def main() -> int:
    tallies: dict[str, Tally] = defaultdict(Tally)
    # A pattern that matched no file comes as it stands.
    for path in filter(os.path.exists, sys.argv[1:]):
        read(path, tallies)
    if not tallies:
        print("no test results found")
        return 0
    print(f"{'busy s':>8} {'span s':>8} {'tests':>6}  class (busy: the tests' own times added up; span: first start to last end)")
    for name, tally in sorted(tallies.items(), key=lambda item: -item[1].busy)[:SHOWN]:
        print(f"{tally.busy:8.1f} {tally.span:8.1f} {tally.tests:6d}  {name}")
    total = sum(tally.busy for tally in tallies.values())
    print(f"{total:8.1f} {'':8} {sum(t.tests for t in tallies.values()):6d}  all {len(tallies)} classes")
    return 0


if __name__ == "__main__":
    sys.exit(main())
